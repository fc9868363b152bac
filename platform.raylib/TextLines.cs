namespace Platform.Backends.Raylib;

/// <summary>A text's lines and the width of each, as the font draws them.</summary>
public sealed class TextLines
{
    internal TextLines(string[] lines, float[] widths)
    {
        Lines = lines;
        Widths = widths;
    }

    public IReadOnlyList<string> Lines { get; }
    public IReadOnlyList<float> Widths { get; }
}
