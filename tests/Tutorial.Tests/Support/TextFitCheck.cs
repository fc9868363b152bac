using Platform.Core;
using Platform.Ui;
using Platform.Backends.Raylib.Text;

namespace Tutorial.Tests.Support;

/// <summary>
/// Lays a text out as the window does, at the reference canvas (one overlay unit a pixel), with the
/// widths read from the interface font's file: the same wrapping, the same shrinking to a floor.
/// </summary>
public static class TextFitCheck
{
    private static readonly Lazy<TrueTypeAdvances> s_Font = new(() =>
    {
        var path = new FontLocator(TestAssetsRoot()).Find()
            ?? throw new InvalidOperationException($"No {FontLocator.FileName}; install {FontLocator.DebianPackage}.");
        return new TrueTypeAdvances(File.ReadAllBytes(path));
    });

    private static string TestAssetsRoot() => TestAssets.Root;

    public static float Measure(float size, string text) => s_Font.Value.Measure(text, size, RaylibFonts.BakeSizeFor(size));

    /// <summary>Null when the text fits its box; otherwise what runs over, for the failure message.</summary>
    public static string? Problem(string text, RectF box, float size, float floor, bool wrap)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var drawn = TextFit.Size(text, box.Width, box.Height, size, floor, wrap, Measure);
        var lines = wrap ? TextWrapper.Wrap(text, box.Width, s => Measure(drawn, s)) : text.Split('\n').ToList();
        var widest = lines.Max(l => Measure(drawn, l));
        if (widest > box.Width + 0.5f)
            return $"a line is {widest:0.#} wide in a box {box.Width:0.#} wide at size {drawn:0.#}";
        if (!TextFit.Fits(lines.Count, drawn, box.Height))
            return $"{lines.Count} lines at size {drawn:0.#} (floor {floor:0.#}) need {TextFit.LineHeight(drawn) * lines.Count:0.#} of height, the box has {box.Height:0.#}";
        return null;
    }

    public static bool Inside(RectF inner, RectF outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    public static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static string Show(RectF r) => $"({r.X:0.#}, {r.Y:0.#})..({r.XMax:0.#}, {r.YMax:0.#})";
}
