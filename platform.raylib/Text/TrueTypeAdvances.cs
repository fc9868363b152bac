using System.Buffers.Binary;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Text widths as raylib's font measures them, read straight from a TrueType file without a window: each
/// glyph's advance scaled to the baked pixel height (ascent minus descent) and cut to whole pixels, as
/// the font is baked, then scaled to the size asked for. Lets a check without a display lay text out
/// with the metrics the window draws with.
/// </summary>
public sealed class TrueTypeAdvances
{
    private readonly byte[] _Data;
    private readonly int _Hmtx;
    private readonly int _MetricsCount;
    private readonly int _Cmap;
    private readonly float _EmHeight;
    private readonly Dictionary<(int Bake, int Codepoint), int> _Baked = new();

    public TrueTypeAdvances(byte[] data)
    {
        if (!TrueTypeCheck.IsUsable(data, out var problem))
            throw new InvalidDataException($"Not a usable font: {problem}.");
        _Data = data;
        var hhea = Table("hhea");
        _EmHeight = (short)U16(hhea + 4) - (short)U16(hhea + 6);
        _MetricsCount = U16(hhea + 34);
        _Hmtx = Table("hmtx");
        _Cmap = UnicodeSubtable(Table("cmap"));
    }

    /// <summary>The width of <paramref name="text"/> drawn at <paramref name="pixelSize"/> from the font baked at <paramref name="bakeSize"/>.</summary>
    public float Measure(string text, float pixelSize, int bakeSize)
    {
        var sum = 0;
        foreach (var rune in text.EnumerateRunes())
            sum += Baked(bakeSize, rune.Value);
        return sum * (pixelSize / bakeSize);
    }

    private int Baked(int bake, int codepoint)
    {
        if (_Baked.TryGetValue((bake, codepoint), out var advance))
            return advance;
        var units = U16(_Hmtx + 4 * Math.Min(Glyph(codepoint), _MetricsCount - 1));
        advance = (int)(units * (bake / _EmHeight));
        _Baked[(bake, codepoint)] = advance;
        return advance;
    }

    private int Table(string tag)
    {
        int count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(_Data, entry, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(_Data.AsSpan(entry + 8));
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // The Unicode BMP map (format 4) is what the interface texts need.
    private int UnicodeSubtable(int cmap)
    {
        int count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            int platform = U16(record), encoding = U16(record + 2);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_Data.AsSpan(record + 4));
            if ((platform == 3 && encoding == 1 || platform == 0) && U16(offset) == 4)
                return offset;
        }
        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    private int Glyph(int codepoint)
    {
        if (codepoint > 0xFFFF)
            return 0;
        var t = _Cmap;
        int segments = U16(t + 6) / 2;
        int ends = t + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            if (codepoint > U16(ends + 2 * s))
                continue;
            int start = U16(starts + 2 * s);
            if (codepoint < start)
                return 0;
            int delta = (short)U16(deltas + 2 * s), rangeAt = ranges + 2 * s, range = U16(rangeAt);
            if (range == 0)
                return (codepoint + delta) & 0xFFFF;
            int glyph = U16(rangeAt + range + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_Data.AsSpan(at));
}
