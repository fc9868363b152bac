using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>Draws single emoji pictures fitted into a box. Only one code point per picture: the tool
/// draws without a text shaper, so joined sequences and flags would fall apart into pieces.</summary>
public sealed class EmojiPainter
{
    private readonly SKTypeface _face;

    public EmojiPainter(SKTypeface face) => _face = face;

    /// <summary>True when the font has a picture for that code point.</summary>
    public bool Has(int codePoint)
    {
        using var font = new SKFont(_face, 64);
        return font.GetGlyph(codePoint) != 0;
    }

    /// <summary>Draws the picture so its larger side is <paramref name="size"/>, centred on (cx, cy).</summary>
    public void Draw(SKCanvas canvas, int codePoint, float cx, float cy, float size, SKColorFilter? filter = null, byte alpha = 255)
    {
        if (!Has(codePoint))
            throw new InvalidOperationException($"the emoji font has no picture for U+{codePoint:X4}");
        var text = char.ConvertFromUtf32(codePoint);
        const float probe = 128f;
        using var font = new SKFont(_face, probe) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidOperationException($"the emoji font draws nothing for U+{codePoint:X4}");
        var scale = size / Math.Max(bounds.Width, bounds.Height);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter, Color = SKColors.White.WithAlpha(alpha) };
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        canvas.DrawText(text, 0, 0, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }

    /// <summary>A filter that turns every drawn pixel into <paramref name="color"/>, keeping its alpha.</summary>
    public static SKColorFilter Silhouette(SKColor color) =>
        SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);

    /// <summary>A filter that removes colour, for the "used" and "off" states.</summary>
    public static SKColorFilter Greyscale()
    {
        float[] m =
        [
            0.30f, 0.59f, 0.11f, 0, 0,
            0.30f, 0.59f, 0.11f, 0, 0,
            0.30f, 0.59f, 0.11f, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(m);
    }
}
