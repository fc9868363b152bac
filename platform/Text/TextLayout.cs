namespace Platform.Text;

/// <summary>
/// The one rule by which interface text is laid out in its box: wrapped to the box's width where asked
/// (explicit line breaks kept), lines <see cref="LineSpacing"/> glyph heights apart, and a text that may
/// shrink stepped down from the size asked for until its lines fit the box's height with every word
/// whole, never below its floor. The window draws what this gives and the fit checks test what it
/// gives, through the same font measure, so a check sees the size and lines a player sees. Layouts are
/// kept while frames use them.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Lines are this many glyph heights apart.</summary>
    public const float LineSpacing = 1.15f;

    // Each step down is this fraction of the size before, so a text shrinks no more than it must.
    private const float Step = 0.94f;

    private readonly ITextMeasure _Measure;
    private readonly TextLineCache _Lines = new();
    // Made once so laying out does not build a delegate per call; measures at the size in _Size.
    private readonly Func<string, float> _MeasureAtSize;
    private float _Size;

    public TextLayout(ITextMeasure measure)
    {
        _Measure = measure;
        _MeasureAtSize = s => _Measure.Width(s, _Size);
    }

    public static float LineHeight(float pixelSize) => pixelSize * LineSpacing;

    /// <summary>Starts a frame: layouts the last frame used stay, the others are let go.</summary>
    public void NextFrame() => _Lines.NextFrame();

    /// <summary>
    /// The lines and size of <paramref name="text"/> in a box <paramref name="width"/> by
    /// <paramref name="height"/>, asked at <paramref name="pixelSize"/>. With a <paramref name="floor"/>
    /// above zero and below the size, a text too tall for the box, or with a word too wide for it, is
    /// drawn smaller, down to the floor; otherwise the size stays whatever the text.
    /// </summary>
    public TextBlock Fit(string text, float width, float height, float pixelSize, float floor, bool wrap)
    {
        var lines = LinesAt(text, width, pixelSize, wrap);
        if (floor > 0f && floor < pixelSize)
        {
            while ((lines.SplitsWord || !Fits(lines.Count, pixelSize, height)) && pixelSize > floor)
            {
                pixelSize = MathF.Max(floor, pixelSize * Step);
                lines = LinesAt(text, width, pixelSize, wrap);
            }
        }
        return new TextBlock(lines, pixelSize);
    }

    private static bool Fits(int lineCount, float pixelSize, float height) => lineCount * LineHeight(pixelSize) <= height + TextBlock.Slack;

    private TextLines LinesAt(string text, float width, float pixelSize, bool wrap)
    {
        _Size = pixelSize;
        return _Lines.Get(text, pixelSize, width, wrap, _MeasureAtSize);
    }
}
