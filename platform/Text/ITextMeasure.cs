namespace Platform.Text;

/// <summary>
/// How wide a line of text is drawn at a glyph size, in the same pixels as the size. The window's font
/// answers it, and so does the same font baked without a window for the checks, so both lay text out alike.
/// </summary>
public interface ITextMeasure
{
    float Width(string text, float pixelSize);
}
