namespace Platform.Backends.Raylib.Text;

/// <summary>
/// The rule by which a text that may shrink finds its size: start at the size asked for and step down
/// until its lines fit the box's height, never below the floor. Kept apart from drawing, so a check
/// without a window reaches the same size with the same font metrics.
/// </summary>
public static class TextFit
{
    /// <summary>Lines are this many glyph heights apart.</summary>
    public const float LineSpacing = 1.15f;

    private const float Step = 0.94f;

    public static float LineHeight(float pixelSize) => pixelSize * LineSpacing;

    /// <summary>Whether <paramref name="lineCount"/> lines at <paramref name="pixelSize"/> fit <paramref name="height"/>.</summary>
    public static bool Fits(int lineCount, float pixelSize, float height) => lineCount * LineHeight(pixelSize) <= height + 0.5f;

    /// <summary>The next size to try below <paramref name="pixelSize"/>, or the floor itself when that is closer.</summary>
    public static float Smaller(float pixelSize, float floor) => MathF.Max(floor, pixelSize * Step);

    /// <summary>
    /// The size a text is drawn at in a box of <paramref name="width"/> by <paramref name="height"/>, with
    /// <paramref name="measure"/> giving a string's width at a size. Without a floor (or a floor not below
    /// the size) the size stays.
    /// </summary>
    public static float Size(string text, float width, float height, float pixelSize, float floor, bool wrap, Func<float, string, float> measure)
    {
        var size = pixelSize;
        if (!(floor > 0f) || floor >= pixelSize)
            return size;
        while (true)
        {
            var at = size;
            var lines = wrap && width > 0f ? TextWrapper.Wrap(text, width, s => measure(at, s)).Count : text.Split('\n').Length;
            if (Fits(lines, size, height) || size <= floor)
                return size;
            size = Smaller(size, floor);
        }
    }
}
