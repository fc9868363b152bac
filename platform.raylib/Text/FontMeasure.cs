using Platform.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Text widths as raylib measures them with the font that draws each size: the window's uploaded fonts,
/// or the same glyphs baked without a window for the checks.
/// </summary>
public sealed class FontMeasure : ITextMeasure
{
    private readonly Func<float, Font> _FontFor;

    public FontMeasure(Func<float, Font> fontFor)
    {
        _FontFor = fontFor;
    }

    public float Width(string text, float pixelSize) => text.Length == 0 ? 0f : MeasureTextEx(_FontFor(pixelSize), text, pixelSize, 0f).X;
}
