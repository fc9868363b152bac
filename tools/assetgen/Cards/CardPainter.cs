/*
 * Turns a group's colours and code points into finished square bitmaps. Each public method makes a
 * transparent bitmap, paints it from back to front (shadow, fill, decoration, emoji) and hands it
 * to the caller, who must dispose it. The two kinds of back differ in shader, lattice strength and
 * emblem, and share BackWith for the painting. Lengths are fractions of the pixel size, so the
 * proportions hold at 128 and at 256.
 */
using AssetGen.Drawing;
using AssetGen.Ui;
using SkiaSharp;

namespace AssetGen.Cards;

/// <summary>Draws card faces, card backs and group logos at any pixel size, so each resolution class is
/// drawn at its own size rather than scaled.</summary>
public sealed class CardPainter
{
    private readonly EmojiPainter _emoji;

    public CardPainter(EmojiPainter emoji) => _emoji = emoji;

    public SKBitmap Face(int size, CardGroup group, int codePoint)
    {
        var bitmap = PngFile.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        var card = CardRect(size);
        float r = size * 0.12f;
        DrawShadow(canvas, card, r, size);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from the card's top to its bottom, not the bitmap's, so both end
            // colours are reached on the card itself.
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, card.Top), new SKPoint(0, card.Bottom),
                [new SKColor(0xFF, 0xFF, 0xFF), Shapes.Mix(SKColors.White, group.Color, 0.12f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(card, r, r, fill);
        }
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.035f, Color = group.Color })
        {
            // A stroke is centred on its path, so the path moves in by half the stroke's width
            // (0.0175 of 0.035) to keep the border from spilling over the card's edge. At 128
            // pixels that is 2.24 of 4.48.
            var inner = Shapes.Inset(card, size * 0.0175f);
            canvas.DrawRoundRect(inner, r * 0.9f, r * 0.9f, stroke);
        }
        _emoji.Draw(canvas, codePoint, size * 0.5f, size * 0.5f, size * 0.68f);
        return bitmap;
    }

    public SKBitmap Back(int size, CardGroup group)
    {
        // The shader stays owned here: BackWith only paints with it, and it is disposed once the
        // bitmap is done.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size, size), [Shapes.Mix(group.Color, SKColors.White, 0.15f), group.Deep], SKShaderTileMode.Clamp);
        return BackWith(size, shader, 46, group.Emblem, 0.34f);
    }

    /// <summary>The mixed set's back: the colours of every group around a joker, unlike any group's back.</summary>
    public SKBitmap MixedBack(int size, IReadOnlyList<CardGroup> groups)
    {
        // The first colour is repeated at the end so the sweep closes on the colour it began with;
        // otherwise a hard seam would show where the circle meets itself. Three groups give four
        // evenly spaced stops, at 0, 120, 240 and 360 degrees. An empty list fails at groups[0].
        var colours = groups.Select(g => g.Color).Append(groups[0].Color).ToArray();
        using var shader = SKShader.CreateSweepGradient(new SKPoint(size * 0.5f, size * 0.5f), colours);
        return BackWith(size, shader, 60, 0x1F0CF, 0.32f);
    }

    /// <summary>A card back: the given fill, a lattice, an inner frame and a white medallion with an emblem.</summary>
    private SKBitmap BackWith(int size, SKShader fill, byte latticeAlpha, int emblem, float emblemSize)
    {
        var bitmap = PngFile.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        var card = CardRect(size);
        float r = size * 0.12f;
        DrawShadow(canvas, card, r, size);
        using (var paint = new SKPaint { IsAntialias = true, Shader = fill })
            canvas.DrawRoundRect(card, r, r, paint);
        DrawLattice(canvas, card, r, size, SKColors.White.WithAlpha(latticeAlpha));
        using (var stroke = Shapes.Stroke(SKColors.White.WithAlpha(225), size * 0.025f))
            canvas.DrawRoundRect(Shapes.Inset(card, size * 0.07f), r * 0.6f, r * 0.6f, stroke);
        // Covers the lattice in the middle so the emblem stands on a nearly white ground. The disc
        // is 0.47 of the size across, against 0.34 or 0.32 for the emblem's larger side.
        using (var medallion = Shapes.Fill(SKColors.White.WithAlpha(240)))
            canvas.DrawCircle(size * 0.5f, size * 0.5f, size * 0.235f, medallion);
        _emoji.Draw(canvas, emblem, size * 0.5f, size * 0.5f, size * emblemSize);
        return bitmap;
    }

    /// <summary>The group's menu tile: three of its pictures on its colour, without words, so it reads the
    /// same in every language.</summary>
    public SKBitmap Logo(int size, CardGroup group)
    {
        var bitmap = PngFile.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        var tile = Shapes.Inset(new SKRect(0, 0, size, size), size * 0.03f);
        float r = size * 0.14f;
        DrawShadow(canvas, tile, r, size);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The plain group colour sits at 0.55 of the radius, about 0.41 of the size from the
            // centre. The centre lies above the middle, so the bottom corners come out darkest.
            fill.Shader = SKShader.CreateRadialGradient(
                new SKPoint(size * 0.5f, size * 0.4f), size * 0.75f,
                [Shapes.Mix(group.Color, SKColors.White, 0.45f), group.Color, group.Deep], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, r, r, fill);
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The glow reaches zero alpha exactly at the radius of the circle drawn with it, so no
            // rim shows.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.5f, size * 0.45f), size * 0.36f,
                [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(size * 0.5f, size * 0.45f, size * 0.36f, glow);
        }
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.02f, Color = SKColors.White.WithAlpha(200) })
            canvas.DrawRoundRect(Shapes.Inset(tile, size * 0.035f), r * 0.75f, r * 0.75f, stroke);
        // Needs at least three pictures. The two small ones go first because the large one,
        // spanning 0.17 to 0.67 of the height, overlaps their tops at 0.55 and must lie over them.
        _emoji.Draw(canvas, group.LogoPictures[1], size * 0.25f, size * 0.70f, size * 0.30f);
        _emoji.Draw(canvas, group.LogoPictures[2], size * 0.75f, size * 0.70f, size * 0.30f);
        _emoji.Draw(canvas, group.LogoPictures[0], size * 0.5f, size * 0.42f, size * 0.50f);
        return bitmap;
    }

    /// <summary>
    /// The margin leaves room for the shadow: at 128 pixels it is 4.48 wide, while the shadow drops
    /// 1.54 and blurs a little further.
    /// </summary>
    private static SKRect CardRect(int size) => Shapes.Inset(new SKRect(0, 0, size, size), size * 0.035f);

    /// <summary>
    /// Must run before the fill, which then covers all of the shadow but its soft rim.
    /// </summary>
    private static void DrawShadow(SKCanvas canvas, SKRect rect, float radius, int size)
    {
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.WithAlpha(70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.012f),
        };
        var moved = rect;
        moved.Offset(0, size * 0.012f);
        canvas.DrawRoundRect(moved, radius, radius, shadow);
    }

    private static void DrawLattice(SKCanvas canvas, SKRect card, float radius, int size, SKColor color)
    {
        // The clip holds the lattice inside the rounded card. Restore lifts it again, so it does
        // not affect what BackWith draws afterwards.
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(card, radius, radius);
            canvas.ClipPath(clip, antialias: true);
        }
        // Lines never get thinner than one pixel, which matters below about 84 pixels.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, size * 0.012f), Color = color };
        float step = size / 8f;
        // Each line moves sideways by a full size on its way down, so starts must begin at -size
        // for the diagonals to reach the left part. At 128 pixels the step is 16; starts beyond
        // 128 fall outside the bitmap.
        for (float d = -size; d <= 2 * size; d += step)
        {
            canvas.DrawLine(d, 0, d + size, size, line);
            canvas.DrawLine(d, size, d + size, 0, line);
        }
        canvas.Restore();
    }
}
