/*
 * Supplies the canvases, paints, paths and finished bodies that the sprite classes draw with. It
 * keeps no state: a caller gets a bitmap and canvas from Canvas, then passes the canvas to the
 * helpers. Shadow, Glossy, Disc, Slash and Lettering release the paints they create, while Fill,
 * Stroke, Vertical, Star and ArrowRight return new objects that the caller must dispose. Later
 * drawing covers earlier drawing, so shadows come before bodies and rims after them.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>Small drawing helpers shared by the interface pictures.</summary>
public static class Shapes
{
    /// <summary>
    /// The canvas draws into the returned bitmap, so the caller disposes the canvas when done and
    /// keeps the bitmap for the sprite.
    /// </summary>
    public static SKBitmap Canvas(int w, int h, out SKCanvas canvas)
    {
        var bitmap = PngFile.NewBitmap(w, h);
        canvas = new SKCanvas(bitmap);
        return bitmap;
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// The line is centred on its path, so half the width falls outside the shape and needs room
    /// there.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// The gradient runs between y0 and y1 in canvas coordinates, so pass the shape's own top and
    /// bottom; beyond them Clamp repeats the end colours.
    /// </summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, float blur, float dy, byte alpha = 80)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        // SKRect is a struct, so moving this copy leaves the caller's rectangle alone.
        var moved = rect;
        moved.Offset(0, dy);
        canvas.DrawRoundRect(moved, radius, radius, paint);
    }

    /// <summary>A glossy rounded body: gradient fill, a darker rim and a light band on its upper half.</summary>
    public static void Glossy(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using (var body = Vertical(Mix(color, SKColors.White, 0.25f), Mix(color, SKColors.Black, 0.15f), rect.Top, rect.Bottom))
            canvas.DrawRoundRect(rect, radius, radius, body);
        // Insetting by half the stroke keeps the rim's outer edge on the body's edge: at height
        // 144 the rim is 5.76 wide and moves in by 2.88. Low bodies still get a rim of 1.5.
        using (var rim = Stroke(Mix(color, SKColors.Black, 0.3f), Math.Max(1.5f, rect.Height * 0.04f)))
            canvas.DrawRoundRect(Inset(rect, rim.StrokeWidth / 2), radius, radius, rim);
        var gloss = new SKRect(rect.Left + radius * 0.5f, rect.Top + rect.Height * 0.08f, rect.Right - radius * 0.5f, rect.MidY);
        using var shine = Vertical(SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(10), gloss.Top, gloss.Bottom);
        canvas.DrawRoundRect(gloss, radius * 0.7f, radius * 0.7f, shine);
    }

    /// <summary>A round badge with a soft shadow, filled with a top-to-bottom gradient of one colour.</summary>
    public static void Disc(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        // The shadow reaches 0.05 + 0.97 = 1.02 r below the centre, plus its blur, so r has to
        // stay a little under half the picture.
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f) })
            canvas.DrawCircle(cx, cy + r * 0.05f, r * 0.97f, shadow);
        using (var body = Vertical(Mix(color, SKColors.White, 0.3f), Mix(color, SKColors.Black, 0.12f), cy - r, cy + r))
            canvas.DrawCircle(cx, cy, r * 0.95f, body);
        // Covers 0.865 r to 0.935 r, so a thin line of the body, which ends at 0.95 r, stays
        // visible outside it.
        using var rim = Stroke(SKColors.White.WithAlpha(230), r * 0.07f);
        canvas.DrawCircle(cx, cy, r * 0.9f, rim);
    }

    /// <summary>The red stroke across an icon that marks its "off" state.</summary>
    public static void Slash(SKCanvas canvas, float size)
    {
        // Drawn first and wider, so 2.5% of the size shows as a white edge on each side of the red
        // line.
        using (var under = Stroke(SKColors.White, size * 0.13f))
            canvas.DrawLine(size * 0.22f, size * 0.22f, size * 0.78f, size * 0.78f, under);
        using var line = Stroke(new SKColor(0xE5, 0x39, 0x35), size * 0.08f);
        canvas.DrawLine(size * 0.22f, size * 0.22f, size * 0.78f, size * 0.78f, line);
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is straight up because y grows downwards, and turns by
            // 180 / points each time: five points give ten corners, 36 degrees apart, alternating
            // between outer and inner.
            double a = -Math.PI / 2 + i * Math.PI / points;
            var p = new SKPoint(cx + (float)(r * Math.Cos(a)), cy + (float)(r * Math.Sin(a)));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>An arrow pointing right, filling the box (x, y, w, h).</summary>
    public static SKPath ArrowRight(float x, float y, float w, float h)
    {
        var path = new SKPath();
        path.MoveTo(x, y + h * 0.32f);
        path.LineTo(x + w * 0.55f, y + h * 0.32f);
        path.LineTo(x + w * 0.55f, y);
        path.LineTo(x + w, y + h * 0.5f);
        path.LineTo(x + w * 0.55f, y + h);
        path.LineTo(x + w * 0.55f, y + h * 0.68f);
        path.LineTo(x, y + h * 0.68f);
        path.Close();
        return path;
    }

    /// <summary>Centred lettering in the bold sans face, sized to the given cap height.</summary>
    public static void Lettering(SKCanvas canvas, SKTypeface face, string text, float cx, float cy, float height, SKColor color)
    {
        using var font = new SKFont(face, height) { Subpixel = true, Edging = SKFontEdging.Antialias };
        // The bounds are relative to the text's origin on the baseline, so subtracting their
        // middle centres the visible letters. With a box from -20 to 0, MidY is -10 and the
        // baseline lands 10 below cy.
        font.MeasureText(text, out var bounds);
        using var paint = Fill(color);
        canvas.DrawText(text, cx - bounds.MidX, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>
    /// Keep t between 0 (gives a) and 1 (gives b), so the channels stay within a byte. The cast
    /// drops fractions: from 0 to 255 at 0.25 is 63.75, stored as 63.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
