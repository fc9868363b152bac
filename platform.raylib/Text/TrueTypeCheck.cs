using System.Buffers.Binary;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Checks that bytes are a whole TrueType or OpenType font before raylib's font reader sees them: that
/// reader trusts the table directory and reads out of bounds (crashing the process) on a damaged file.
/// Every table the reader uses must be listed and lie inside the data.
/// </summary>
public static class TrueTypeCheck
{
    private static readonly string[] s_Required = { "cmap", "head", "hhea", "hmtx", "maxp" };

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

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = data.Slice(start + 12 + i * 16, 16);
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
                return Bad(out problem, $"table {name} lies outside the file");
            found.Add(name);
        }
        foreach (var name in s_Required)
            if (!found.Contains(name))
                return Bad(out problem, $"table {name} is missing");
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF "))
            return Bad(out problem, "the glyph outlines are missing");
        return true;
    }

    private static bool Bad(out string problem, string why)
    {
        problem = why;
        return false;
    }
}
