using System.Text;

namespace Platform.Text;

/// <summary>
/// A text's lines, the width of each as the font draws it, and each line as the zero-ended UTF-8 the
/// native drawing call takes, so a steady text is not encoded again every frame.
/// </summary>
public sealed class TextLines
{
    private readonly byte[][] _Utf8;

    internal TextLines(string[] lines, float[] widths, bool splitsWord = false)
    {
        Lines = lines;
        Widths = widths;
        SplitsWord = splitsWord;
        _Utf8 = new byte[lines.Length][];
        for (int i = 0; i < lines.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes);
            _Utf8[i] = bytes;
        }
    }

    public IReadOnlyList<string> Lines { get; }

    public int Count => _Utf8.Length;

    /// <summary>True when a word wider than the box had to be split across lines.</summary>
    public bool SplitsWord { get; }
    public IReadOnlyList<float> Widths { get; }

    /// <summary>Line <paramref name="index"/> in UTF-8 with its closing zero byte.</summary>
    public ReadOnlySpan<byte> Utf8(int index) => _Utf8[index];
}
