namespace Platform.Text;

/// <summary>
/// Remembers how each drawn text breaks into lines and how wide each line is, per size and box width
/// (a layout's measure picks its font by the size), so a steady frame neither wraps nor measures again.
/// Entries a whole frame did not use are dropped, so texts that changed or vanished do not pile up.
/// </summary>
internal sealed class TextLineCache
{
    private Dictionary<Key, TextLines> _Current = new();
    private Dictionary<Key, TextLines> _Previous = new();

    /// <summary>Number of layouts kept for the frame being drawn and the one before.</summary>
    public int Count => _Current.Count + _Previous.Count;

    /// <summary>
    /// Starts a frame: what the last frame used stays available, what it did not use is forgotten.
    /// </summary>
    public void NextFrame()
    {
        (_Current, _Previous) = (_Previous, _Current);
        _Current.Clear();
    }

    /// <summary>
    /// The lines of <paramref name="text"/> at <paramref name="pixelSize"/>, wrapped to
    /// <paramref name="width"/> when <paramref name="wrap"/> is set. <paramref name="measure"/> must give
    /// widths at that size, always in the same font for a size; it is only called when the layout is not
    /// known yet.
    /// </summary>
    public TextLines Get(string text, float pixelSize, float width, bool wrap, Func<string, float> measure)
    {
        wrap = wrap && width > 0f;
        // An unwrapped text does not depend on the box width, so a box that grows keeps its layout.
        var key = new Key(text, pixelSize, wrap ? width : 0f, wrap);
        if (_Current.TryGetValue(key, out var lines))
            return lines;
        if (!_Previous.Remove(key, out lines))
            lines = Layout(text, width, wrap, measure);
        _Current[key] = lines;
        return lines;
    }

    private static TextLines Layout(string text, float width, bool wrap, Func<string, float> measure)
    {
        bool split = false;
        string[] lines = wrap ? TextWrapper.Wrap(text, width, measure, out split).ToArray()
            : text.Contains('\n') ? text.Replace("\r\n", "\n").Split('\n')
            : new[] { text };
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            widths[i] = lines[i].Length == 0 ? 0f : measure(lines[i]);
        return new TextLines(lines, widths, split);
    }

    private readonly record struct Key(string Text, float PixelSize, float Width, bool Wrap);
}
