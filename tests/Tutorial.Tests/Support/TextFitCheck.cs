using Platform.Core;
using Platform.Text;
using Platform.Backends.Raylib.Text;

namespace Tutorial.Tests.Support;

/// <summary>
/// Lays a text out as the window does, at the reference canvas (one overlay unit a pixel): the window's
/// own layout rule over the window's font baked without a window.
/// </summary>
public static class TextFitCheck
{
    private static readonly Lazy<TextLayout> _Layout = new(() => new TextLayout(BakedFontMeasure.ForAssets(TestAssets.Root)));

    /// <summary>Null when the text fits its box; otherwise what runs over, for the failure message.</summary>
    public static string? Problem(string text, RectF box, float size, float floor, bool wrap)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // One layout keeps what it measured for every check; it is not made to be used from two threads at once.
        TextBlock block;
        lock (_Layout)
            block = _Layout.Value.Fit(text, box.Width, box.Height, size, floor, wrap);
        if (block.Lines.SplitsWord)
            return $"a word is broken across lines: {string.Join(" | ", block.Lines.Lines)}";
        return block.Overflow(box.Width, box.Height);
    }

    public static bool Inside(RectF inner, RectF outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    public static string Show(RectF r) => $"({r.X:0.#}, {r.Y:0.#})..({r.XMax:0.#}, {r.YMax:0.#})";
}
