/*
 * Paints the hint, particle, tile and result pictures in code. The one public way in is All, a
 * lazy iterator: a picture is painted only when the caller asks for it, and a second enumeration
 * paints everything again. Each painter takes a bitmap and a canvas from Shapes.Canvas, draws from
 * back to front, disposes the canvas and only then wraps the bitmap in a named SpriteImage. The
 * bitmaps are not disposed here; they leave with the SpriteImage. The emoji painter is the only
 * shared state, and it must stay usable until the enumeration ends.
 */
using AssetGen.Cards;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Pictures of the game screen and the menu's group selector: hint buttons, particles, the random and
/// mixed tiles, the shine band and the result screen's decoration.
/// </summary>
public sealed class GameSprites
{
    /// <summary>
    /// One value for each sprite built here, so no picture carries a scale of its own.
    /// </summary>
    private const float PPU = 100f;

    /// <summary>
    /// Borrowed from the caller and not disposed here.
    /// </summary>
    private readonly EmojiPainter _emoji;

    public GameSprites(EmojiPainter emoji) => _emoji = emoji;

    public IEnumerable<SpriteImage> All()
    {
        // The fresh and the used button differ only in colour, so swapping one for the other does
        // not shift the outline.
        yield return HintBase("hint_button", Palette.Gold);
        yield return HintBase("hint_button_used", Palette.Grey);
        yield return Emoji("hint_icon", 0x1F4A1, 96, 0.8f);
        yield return HintClosed();
        yield return Glow();
        yield return StarParticle();
        yield return RandomTile();
        yield return MixTile();
        yield return Shine();
        yield return ResultBand();
        yield return WinPart();
    }

    private static SpriteImage HintBase(string name, SKColor color)
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // The margin is 8 pixels on three sides and 12 at the bottom, which leaves extra room
            // for the shadow. HintClosed repeats this rectangle and the radius 28, so change them
            // together.
            var rect = new SKRect(8, 8, size - 8, size - 12);
            Shapes.Shadow(c, rect, 28, 3, 4);
            Shapes.Glossy(c, rect, 28, color);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>
    /// The fill argument is the share of the side given to the emoji: hint_icon asks for 0.8 of 96,
    /// which is 76.8 pixels, centred.
    /// </summary>
    private SpriteImage Emoji(string name, int emoji, int size, float fill)
    {
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
            _emoji.Draw(c, emoji, size / 2f, size / 2f, size * fill);
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>Laid over a used hint: a dark veil with a padlock.</summary>
    private SpriteImage HintClosed()
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // Same rectangle and corner radius as HintBase, so the veil covers the button's face
            // and none of the margin around it.
            using (var veil = Shapes.Fill(SKColors.Black.WithAlpha(110)))
                c.DrawRoundRect(new SKRect(8, 8, size - 8, size - 12), 28, 28, veil);
            // Raised by 2 pixels because the button's face runs from y 8 to 116: its middle is 62,
            // not the bitmap's 64.
            _emoji.Draw(c, 0x1F512, size / 2f, size / 2f - 2, size * 0.5f);
        }
        return new SpriteImage("hint_closed", bmp, PPU);
    }

    /// <summary>White, soft-edged: the particle system tints and fades it.</summary>
    private static SpriteImage Glow()
    {
        // The radius is 32 pixels: full white at the centre, alpha 140 at 0.35 of the way (11.2
        // pixels) and nothing at the rim. The last stop is white with zero alpha rather than
        // transparent black, so the fade does not turn grey.
        const int size = 64;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f,
                [SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        return new SpriteImage("particle_glow", bmp, PPU);
    }

    private static SpriteImage StarParticle()
    {
        const int size = 64;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // The blurred halo goes down first and is slightly larger than the star (outer radius
            // 28.16 against 25.6 pixels), so its glow shows around the points of the sharp star
            // drawn over it.
            using (var glow = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            using (var halo = Shapes.Star(size / 2f, size / 2f, size * 0.44f, size * 0.2f))
                c.DrawPath(halo, glow);
            using var star = Shapes.Star(size / 2f, size / 2f, size * 0.4f, size * 0.17f);
            using var fill = Shapes.Fill(SKColors.White);
            c.DrawPath(star, fill);
        }
        return new SpriteImage("particle_star", bmp, PPU);
    }

    private SpriteImage RandomTile()
    {
        const int size = 192;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // Same rectangle and radius as in MixTile, so the two tiles have matching outlines.
            var rect = new SKRect(6, 6, size - 6, size - 6);
            Shapes.Shadow(c, rect, 30, 4, 4);
            Shapes.Glossy(c, rect, 30, Palette.Sky);
            _emoji.Draw(c, 0x1F3B2, size / 2f, size / 2f, size * 0.56f);
        }
        return new SpriteImage("tile_random", bmp, PPU);
    }

    /// <summary>The mixed set's tile: the emblems of four groups around the joker of the mixed back.</summary>
    private SpriteImage MixTile()
    {
        const int size = 192;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            var rect = new SKRect(6, 6, size - 6, size - 6);
            Shapes.Shadow(c, rect, 30, 4, 4);
            // The sweep gradient spaces its colours evenly around the circle. Repeating the first
            // colour at the end makes 360 degrees meet 0 without a hard seam; four groups, for
            // example, would give stops at 0, 90, 180, 270 and 360 degrees. The list of groups
            // must not be empty.
            var colours = CardGroups.All.Select(g => g.Color).Append(CardGroups.All[0].Color).ToArray();
            using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(new SKPoint(size / 2f, size / 2f), colours) })
                c.DrawRoundRect(rect, 30, 30, fill);
            using (var rim = Shapes.Stroke(SKColors.White, 5))
                c.DrawRoundRect(Shapes.Inset(rect, 6), 24, 24, rim);
            // Emblem centres lie at 49.92 and 142.08 pixels on both axes, and each emblem is drawn
            // at 53.76 pixels.
            float q = size * 0.26f;
            var corners = new[] { (q, q), (size - q, q), (q, size - q), (size - q, size - q) };
            // Takes the first four groups in list order: top left, top right, bottom left, bottom
            // right. With fewer than four groups, or a group without a logo picture, the indexing
            // throws. The gradient above uses the whole list.
            for (int i = 0; i < corners.Length; i++)
                _emoji.Draw(c, CardGroups.All[i].LogoPictures[0], corners[i].Item1, corners[i].Item2, size * 0.28f);
            // Drawn after the emblems because its radius of 38.4 pixels reaches over their inner
            // corners. A square of 53.76 pixels, the joker's size, has a half diagonal of about
            // 38, so it just fits inside the disc.
            using (var disc = Shapes.Fill(SKColors.White))
                c.DrawCircle(size / 2f, size / 2f, size * 0.2f, disc);
            _emoji.Draw(c, 0x1F0CF, size / 2f, size / 2f, size * 0.28f);
        }
        return new SpriteImage("tile_mix", bmp, PPU);
    }

    /// <summary>A soft diagonal band of light, moved across the selected tile.</summary>
    private static SpriteImage Shine()
    {
        // The gradient runs from the bottom left to the top right corner, so the bright line lies
        // across it, from top left to bottom right. Light appears only between stops 0.38 and
        // 0.62, about 87 of the diagonal's 362 pixels, with its peak of alpha 170 in the middle.
        const int size = 256;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, size), new SKPoint(size, 0),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0)],
                [0f, 0.38f, 0.5f, 0.62f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, size, size, paint);
        return new SpriteImage("shine", bmp, PPU);
    }

    // The result header's band, in pixels of both pictures below: the ribbon covers the plain band exactly.
    private const int BandWidth = 760, BandHeight = 104, RibbonWidth = 1000, RibbonHeight = 300, RibbonBandTop = 150;

    /// <summary>The band every result header sits on; the final results lay the ribbon over it.</summary>
    private static SpriteImage ResultBand()
    {
        // The band fills the whole bitmap, with no margin, so the picture's size is the band's
        // size and WinPart can match it.
        var bmp = Shapes.Canvas(BandWidth, BandHeight, out var c);
        using (c)
            Band(c, new SKRect(0, 0, BandWidth, BandHeight), new SKColor(0x42, 0xA5, 0xF5), new SKColor(0x15, 0x65, 0xC0), SKColors.White.WithAlpha(170));
        return new SpriteImage("result_band", bmp, PPU);
    }

    /// <summary>The result screen's crown piece for final results: a red ribbon wide enough for the header, with three stars above it.</summary>
    private SpriteImage WinPart()
    {
        var bmp = Shapes.Canvas(RibbonWidth, RibbonHeight, out var c);
        using (c)
        {
            // Centred in the wider picture: x from 120 to 880, y from 150 to 254. The 120 pixels
            // on either side hold the tails, the space above holds the stars.
            var band = new SKRect((RibbonWidth - BandWidth) / 2f, RibbonBandTop, (RibbonWidth + BandWidth) / 2f, RibbonBandTop + BandHeight);
            // Each tail hangs behind the band's end and folds under it, the fold in shadow.
            using (var tails = Shapes.Fill(new SKColor(0xB7, 0x1C, 0x1C)))
            using (var folds = Shapes.Fill(new SKColor(0x7F, 0x12, 0x12)))
            {
                // The tails sit 34 pixels lower than the band, so they end at y 288 inside the 300
                // pixel picture; they reach 30 pixels in behind it.
                const float drop = 34, fold = 30;
                // Only the left tail is described. The second pass mirrors the canvas about x 500,
                // so the outer edge at x 20 lands on 980.
                foreach (var flip in new[] { false, true })
                {
                    c.Save();
                    if (flip)
                        c.Scale(-1, 1, RibbonWidth / 2f, 0);
                    using var tail = new SKPath();
                    tail.MoveTo(20, band.Top + drop);
                    tail.LineTo(band.Left + fold, band.Top + drop);
                    tail.LineTo(band.Left + fold, band.Bottom + drop);
                    tail.LineTo(20, band.Bottom + drop);
                    // Pulls the middle of the outer edge in from x 20 to 62, which cuts the notch
                    // of the tail.
                    tail.LineTo(62, band.MidY + drop);
                    tail.Close();
                    c.DrawPath(tail, tails);
                    using var under = new SKPath();
                    // A triangle from (124, 250) to (150, 250) and (150, 288). It starts 4 pixels
                    // inside the band, which is painted over it later, so no gap shows at the
                    // joint.
                    under.MoveTo(band.Left + 4, band.Bottom - 4);
                    under.LineTo(band.Left + fold, band.Bottom - 4);
                    under.LineTo(band.Left + fold, band.Bottom + drop);
                    under.Close();
                    c.DrawPath(under, folds);
                    c.Restore();
                }
            }
            // Must follow the tails, as it hides their inner ends.
            Band(c, band, new SKColor(0xEF, 0x53, 0x50), new SKColor(0xC6, 0x28, 0x28), Palette.Gold);
            // The outer stars, 84 pixels around y 100, end at 142, and the larger middle one ends
            // at 140, so all stay above the band's top at 150.
            _emoji.Draw(c, 0x2B50, RibbonWidth / 2f - 170, 100, 84);
            _emoji.Draw(c, 0x2B50, RibbonWidth / 2f + 170, 100, 84);
            _emoji.Draw(c, 0x1F31F, RibbonWidth / 2f, 76, 128);
        }
        return new SpriteImage("win_part", bmp, PPU);
    }

    /// <summary>
    /// Shared by ResultBand and WinPart so that both have the same corners and rim. The gradient is
    /// tied to the rectangle's own top and bottom, so the shading is the same at any height in the
    /// picture.
    /// </summary>
    private static void Band(SKCanvas c, SKRect band, SKColor top, SKColor bottom, SKColor edge)
    {
        using (var ribbon = Shapes.Vertical(top, bottom, band.Top, band.Bottom))
            c.DrawRoundRect(band, 14, 14, ribbon);
        // The rim is a line set 7 pixels inside the edge, which leaves a strip of the gradient
        // visible outside it.
        using (var rim = Shapes.Stroke(edge, 4))
            c.DrawRoundRect(Shapes.Inset(band, 7), 9, 9, rim);
    }
}
