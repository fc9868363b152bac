using System.Buffers.Binary;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Checks that bytes are a whole TrueType or OpenType font before raylib's font reader sees them: that
/// reader trusts every offset and count it meets and reads out of bounds (crashing the process) on a
/// damaged file. Every table it uses must be listed and lie inside the data, and what it walks inside
/// them is walked here first against the tables' lengths: the character map's subtables, the horizontal
/// metrics against their count, the glyph locations against the glyph table, and each outline's points
/// and parts (a compound glyph may not contain itself).
/// </summary>
public static class TrueTypeCheck
{
    private static readonly string[] _Required = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>True when the font can be handed to raylib; otherwise <paramref name="problem"/> says why.</summary>
    public static bool IsUsable(ReadOnlySpan<byte> data, out string problem)
    {
        problem = "";
        if (data.Length < 12)
            return Bad(out problem, "too short for a font");
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) // "ttcf": a collection; raylib reads its first font
        {
            if (data.Length < 16)
                return Bad(out problem, "the collection header is cut off");
            uint first = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (first > (uint)data.Length - 12)
                return Bad(out problem, "the collection points outside the file");
            return CheckFont(data, (int)first, out problem);
        }
        return CheckFont(data, 0, out problem);
    }

    private static bool CheckFont(ReadOnlySpan<byte> data, int start, out string problem)
    {
        problem = "";
        if (start + 12 > data.Length)
            return Bad(out problem, "the font header is cut off");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data[start..]);
        if (version != 0x00010000 && version != 0x74727565 /* true */ && version != 0x4F54544F /* OTTO */)
            return Bad(out problem, "not a TrueType or OpenType font");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        if (count == 0 || start + 12 + count * 16 > data.Length)
            return Bad(out problem, "the table directory is cut off");

        var found = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = data.Slice(start + 12 + i * 16, 16);
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
                return Bad(out problem, $"table {name} lies outside the file");
            found.TryAdd(name, ((int)offset, (int)length));
        }
        foreach (var name in _Required)
            if (!found.ContainsKey(name))
                return Bad(out problem, $"table {name} is missing");
        bool outlines = found.ContainsKey("glyf") && found.ContainsKey("loca");
        if (!outlines && !found.ContainsKey("CFF "))
            return Bad(out problem, "the glyph outlines are missing");

        var tables = new Tables(data, found);
        problem = tables.CheckMetrics() ?? tables.CheckCharacterMap() ?? (outlines ? tables.CheckOutlines() : null) ?? "";
        return problem.Length == 0;
    }

    /// <summary>The tables of one font, each checked against its own length.</summary>
    private readonly ref struct Tables(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> found)
    {
        // Far deeper than any real font nests its compound glyphs; raylib's reader recurses once per level.
        private const int MaxNesting = 16;

        private readonly ReadOnlySpan<byte> _Data = data;

        private ReadOnlySpan<byte> Table(string name)
        {
            var (offset, length) = found[name];
            return _Data.Slice(offset, length);
        }

        private int GlyphCount => Table("maxp") is { Length: >= 6 } maxp ? BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]) : -1;

        public string? CheckMetrics()
        {
            var head = Table("head");
            var hhea = Table("hhea");
            if (head.Length < 54 || hhea.Length < 36 || GlyphCount < 0)
                return "the font's header tables are cut off";
            int glyphs = GlyphCount;
            int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
            if (glyphs == 0 || metrics == 0 || metrics > glyphs)
                return $"the metrics count {metrics} does not fit {glyphs} glyphs";
            if (Table("hmtx").Length < metrics * 4L + (glyphs - metrics) * 2L)
                return "the horizontal metrics are cut off";
            return null;
        }

        public string? CheckCharacterMap()
        {
            var cmap = Table("cmap");
            if (cmap.Length < 4)
                return "the character map is cut off";
            int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
            if (4 + count * 8L > cmap.Length)
                return "the character map's directory is cut off";
            for (int i = 0; i < count; i++)
            {
                long at = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + i * 8 + 4)..]);
                if (at + 4 > cmap.Length)
                    return "a character map lies outside its table";
                var sub = cmap[(int)at..];
                int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
                long need = format switch
                {
                    0 => 6 + 256,
                    4 => sub.Length >= 14 ? 16 + BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) * 4L : long.MaxValue,
                    6 => sub.Length >= 10 ? 10 + BinaryPrimitives.ReadUInt16BigEndian(sub[8..]) * 2L : long.MaxValue,
                    12 or 13 => sub.Length >= 16 ? 16 + BinaryPrimitives.ReadUInt32BigEndian(sub[12..]) * 12L : long.MaxValue,
                    _ => 0,
                };
                if (need > sub.Length)
                    return $"a character map of format {format} is cut off";
                if (format == 4 && CheckSegments(sub) is { } why)
                    return why;
            }
            return null;
        }

        // The segmented map is searched with the header's own search fields and each segment may point
        // into the glyph list that follows the segments: all of it must stay inside the map.
        private static string? CheckSegments(ReadOnlySpan<byte> sub)
        {
            int segmentsX2 = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]);
            int searchRange = BinaryPrimitives.ReadUInt16BigEndian(sub[8..]);
            int entrySelector = BinaryPrimitives.ReadUInt16BigEndian(sub[10..]);
            int rangeShift = BinaryPrimitives.ReadUInt16BigEndian(sub[12..]);
            int segments = segmentsX2 / 2;
            int power = segments == 0 ? 0 : 31 - int.LeadingZeroCount(segments);
            if (segments == 0 || segmentsX2 % 2 != 0 || entrySelector != power || searchRange != 2 << power || rangeShift != segmentsX2 - searchRange)
                return "a character map's search fields do not fit its segments";
            int rangeOffsets = 16 + 3 * segmentsX2;
            for (int i = 0; i < segments; i++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(14 + 2 * i)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(16 + segmentsX2 + 2 * i)..]);
                int offset = BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeOffsets + 2 * i)..]);
                if (offset != 0 && start <= end && rangeOffsets + 2L * i + offset + 2L * (end - start) + 2 > sub.Length)
                    return "a character map points past its glyph list";
            }
            return null;
        }

        public string? CheckOutlines()
        {
            var loca = Table("loca");
            var glyf = Table("glyf");
            int glyphs = GlyphCount;
            bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(Table("head")[50..]) != 0;
            int entry = longOffsets ? 4 : 2;
            if (loca.Length < (glyphs + 1L) * entry)
                return "the glyph locations are cut off";
            var starts = new long[glyphs + 1];
            for (int g = 0; g <= glyphs; g++)
            {
                starts[g] = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]) * 2L;
                if (starts[g] > glyf.Length || (g > 0 && starts[g] < starts[g - 1]))
                    return $"the location of glyph {g} lies outside the glyph table";
            }
            // 0 not seen, 1 being walked (a compound part met again there is a loop), 2 sound.
            var state = new byte[glyphs];
            for (int g = 0; g < glyphs; g++)
                if (CheckGlyph(glyf, starts, state, g, 0) is { } why)
                    return why;
            return null;
        }

        private static string? CheckGlyph(ReadOnlySpan<byte> glyf, long[] starts, byte[] state, int g, int depth)
        {
            if (state[g] == 2)
                return null;
            if (state[g] == 1)
                return $"glyph {g} is made of itself";
            if (depth > MaxNesting)
                return $"glyph {g} nests its parts too deep";
            state[g] = 1;
            var outline = glyf[(int)starts[g]..(int)starts[g + 1]];
            string? why = outline.Length == 0 ? null
                : outline.Length < 10 ? $"glyph {g} is cut off"
                : BinaryPrimitives.ReadInt16BigEndian(outline) >= 0 ? CheckSimple(outline, g)
                : CheckCompound(glyf, starts, state, outline, g, depth);
            state[g] = 2;
            return why;
        }

        // The walk raylib's reader makes: contour ends, instructions, then one flag per point (a repeat
        // count may follow one) and each point's x and y, one or two bytes each or none as its flag says.
        private static string? CheckSimple(ReadOnlySpan<byte> outline, int g)
        {
            int contours = BinaryPrimitives.ReadInt16BigEndian(outline);
            // Without contours the reader looks no further than the glyph's box.
            if (contours == 0)
                return null;
            long at = 10 + contours * 2L;
            if (at + 2 > outline.Length)
                return $"glyph {g} is cut off";
            int points = BinaryPrimitives.ReadUInt16BigEndian(outline[(int)(at - 2)..]) + 1;
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(outline[(int)at..]);
            var flags = new byte[points];
            for (int i = 0; i < points;)
            {
                if (at >= outline.Length)
                    return $"glyph {g} is cut off";
                byte flag = outline[(int)at++];
                int repeat = 1;
                if ((flag & 8) != 0)
                {
                    if (at >= outline.Length)
                        return $"glyph {g} is cut off";
                    repeat += outline[(int)at++];
                }
                for (int r = 0; r < repeat && i < points; r++)
                    flags[i++] = flag;
            }
            foreach (var flag in flags)
                at += ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2) + ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            return at > outline.Length ? $"glyph {g} is cut off" : null;
        }

        private static string? CheckCompound(ReadOnlySpan<byte> glyf, long[] starts, byte[] state, ReadOnlySpan<byte> outline, int g, int depth)
        {
            const int WordArguments = 1, HasScale = 8, MoreParts = 32, HasXYScale = 64, HasTwoByTwo = 128;
            int at = 10;
            int flags;
            do
            {
                if (at + 4 > outline.Length)
                    return $"glyph {g} is cut off";
                flags = BinaryPrimitives.ReadUInt16BigEndian(outline[at..]);
                int part = BinaryPrimitives.ReadUInt16BigEndian(outline[(at + 2)..]);
                at += 4 + ((flags & WordArguments) != 0 ? 4 : 2)
                    + ((flags & HasScale) != 0 ? 2 : (flags & HasXYScale) != 0 ? 4 : (flags & HasTwoByTwo) != 0 ? 8 : 0);
                if (at > outline.Length)
                    return $"glyph {g} is cut off";
                if (part >= state.Length)
                    return $"glyph {g} names a part that does not exist";
                if (CheckGlyph(glyf, starts, state, part, depth + 1) is { } why)
                    return why;
            }
            while ((flags & MoreParts) != 0);
            return null;
        }
    }

    private static bool Bad(out string problem, string why)
    {
        problem = why;
        return false;
    }
}
