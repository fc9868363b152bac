using System.Text;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// The codepoints baked into the font atlas. Raylib bakes ASCII only unless told otherwise, so every
/// letter the four interface languages use is listed here: Latin with German and Spanish letters,
/// Cyrillic, and the punctuation the texts use. Any further characters found in the given texts are
/// added, so a new word in a text file cannot show as a box.
/// </summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] _Ranges =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: ä ö ü ß ñ á é í ó ú ¿ ¡ « »
        (0x0100, 0x017F), // Latin Extended-A
        (0x0400, 0x045F), // Cyrillic, with Ё ё
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, guillemets
        (0x2116, 0x2116), // numero sign
        (0x20AC, 0x20AC), // euro sign
    };

    /// <summary>The sorted, distinct codepoints for the fixed ranges plus those in <paramref name="texts"/>.</summary>
    public static int[] Build(IEnumerable<string>? texts = null)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in _Ranges)
            for (int c = first; c <= last; c++)
                set.Add(c);
        if (texts != null)
            foreach (var text in texts)
                foreach (var rune in text.EnumerateRunes())
                    if (!Rune.IsControl(rune))
                        set.Add(rune.Value);
        return set.ToArray();
    }
}
