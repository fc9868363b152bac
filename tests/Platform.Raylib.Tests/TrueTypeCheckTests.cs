/*
 * Checks TrueTypeCheck.IsUsable against the installed system font: whole, cut short, or with
 * chosen bytes overwritten. A damage test reads its own copy of the file, finds the table it wants
 * through TableOf, changes big-endian fields in place, and expects a refusal whose message names
 * that damage. The field positions come from the TrueType format, so they hold for any font the
 * locator finds as long as it has the tables and the format 4 character map used here. TableOf is
 * public because the damaged-fonts window scenario aims its damage with it too.
 */
using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public class TrueTypeCheckTests
{
    /// <summary>
    /// Reads the file anew on each call, so a test may overwrite the array without touching
    /// another's. A font must be installed: with none found the read throws.
    /// </summary>
    private static byte[] RealFont() => File.ReadAllBytes(new FontLocator().Find()!);

    [Fact]
    public void The_system_font_is_usable()
    {
        // The problem text doubles as the assertion's message, so a refused system font says why.
        Assert.True(TrueTypeCheck.IsUsable(RealFont(), out var problem), problem);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    [InlineData(5000)]
    [InlineData(200_000)]
    public void A_cut_off_font_is_refused(int keep)
    {
        var font = RealFont();
        // At least the last byte is always dropped, so a font smaller than 200,000 bytes still
        // arrives cut off.
        Assert.False(TrueTypeCheck.IsUsable(font.AsSpan(0, Math.Min(keep, font.Length - 1)), out var problem));
        Assert.NotEqual("", problem);
    }

    [Theory]
    [InlineData("not a font at all, just some text")]
    [InlineData("ttcf\0\0\0\0\0\0\0\u0001\u00ff\u00ff\u00ff\u00ff")]
    public void Other_bytes_are_refused(string text)
    {
        // Latin1 turns each character into one byte. The second text thus becomes a font
        // collection header announcing one font at offset 0xFFFFFFFF, far past the end.
        Assert.False(TrueTypeCheck.IsUsable(System.Text.Encoding.Latin1.GetBytes(text), out _));
    }

    /// <summary>Where a table of the font lies, from its directory.</summary>
    public static (int Offset, int Length) TableOf(byte[] font, string name)
    {
        // The table count is the 16-bit number at byte 4 of the file header.
        int count = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset, length. The
            // third one (i = 2) starts at byte 44.
            var record = font.AsSpan(12 + i * 16, 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) == name)
                return ((int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        throw new InvalidOperationException($"no table {name}");
    }

    /// <summary>
    /// Damage inside tables whose directory entries are whole: each of these made raylib's reader read
    /// outside the file (a crash, or garbage drawn) before the check looked inside the tables.
    /// </summary>
    [Theory]
    [InlineData("loca", 40, 200, "location of glyph")]
    [InlineData("hhea", 34, 2, "metrics count")]
    [InlineData("maxp", 4, 2, "cut off")]
    [InlineData("cmap", 8, 4, "character map")]
    public void Damage_inside_a_table_is_refused(string table, int at, int bytes, string named)
    {
        var font = RealFont();
        var (offset, _) = TableOf(font, table);
        // The fixed seed gives the same damage on each run. Only loca keeps these random bytes;
        // the other three tables are overwritten below with values sure to be out of range.
        new Random(7).NextBytes(font.AsSpan(offset + at, bytes));
        if (table is "hhea" or "maxp")
            font.AsSpan(offset + at, 2).Fill(0xFF);
        // Byte 8 of cmap is the first encoding record's subtable offset. 0x7F7F7F7F lies past the
        // file's end yet is still positive as a signed number.
        if (table == "cmap")
            font.AsSpan(offset + at, 4).Fill(0x7F);
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains(named, problem);
    }

    [Theory]
    [InlineData(12, "search fields")]
    [InlineData(-1, "points past its glyph list")]
    public void A_segmented_character_map_that_leads_the_search_astray_is_refused(int field, string named)
    {
        var font = RealFont();
        var (cmap, _) = TableOf(font, "cmap");
        int count = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        // Encoding records are 8 bytes each from byte 4, with the subtable's offset, counted from
        // the start of cmap, in their last four. The first subtable of format 4, the segmented
        // kind, is taken.
        int sub = Enumerable.Range(0, count)
            .Select(i => cmap + (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + i * 8 + 4)))
            .First(at => System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) == 4);
        if (field >= 0)
            font.AsSpan(sub + field, 2).Fill(0xFF);
        else
        {
            // The range offset of the segment before the closing one, pointed far past the map's end.
            int segmentsX2 = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub + 6));
            // The range offsets are the fourth array, ending at 16 + 4 * segmentsX2. With 10
            // segments segmentsX2 is 20, so they fill bytes 76 to 95, and the entry before the
            // closing one is at 92.
            font.AsSpan(sub + 16 + 4 * segmentsX2 - 4, 2).Fill(0xFF);
        }
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains(named, problem);
    }

    [Fact]
    public void Metrics_cut_shorter_than_the_header_promises_are_refused()
    {
        var font = RealFont();
        var (hhea, _) = TableOf(font, "hhea");
        var (maxp, _) = TableOf(font, "maxp");
        // As many long metrics as there are glyphs: the table holds far fewer.
        font[hhea + 34] = font[maxp + 4];
        // Both bytes of the glyph count are copied, so the metrics count is not too large in
        // itself; only comparing it with the table's length shows the damage.
        font[hhea + 35] = font[maxp + 5];
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains("horizontal metrics are cut off", problem);
    }

    [Fact]
    public void An_outline_claiming_more_points_than_it_holds_is_refused()
    {
        var font = RealFont();
        var (glyf, _) = TableOf(font, "glyf");
        var (loca, _) = TableOf(font, "loca");
        var (head, _) = TableOf(font, "head");
        // The low byte of head's location format: zero means 16-bit offsets stored halved, hence
        // the doubling below, otherwise 32-bit ones.
        bool longOffsets = font[head + 51] != 0;
        // The first glyph with an outline: its last contour's end pushed to the largest point number.
        for (int g = 0; ; g++)
        {
            long start = longOffsets ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + g * 4)) : System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + g * 2)) * 2L;
            long end = longOffsets ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + g * 4 + 4)) : System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + g * 2 + 2)) * 2L;
            int at = glyf + (int)start;
            // Equal offsets mean a glyph without an outline, and a negative contour count means a
            // composite glyph; both are passed over. The loop relies on the font having one simple
            // outline.
            if (end > start && System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at)) > 0)
            {
                int contours = System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
                // Contour end points start after the 10-byte glyph header. With 2 contours the
                // last is at byte 12, and 0xFFFF there claims 65,536 points.
                font.AsSpan(at + 10 + contours * 2 - 2, 2).Fill(0xFF);
                break;
            }
        }
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains("is cut off", problem);
    }

    [Fact]
    public void A_table_pointing_past_the_end_is_refused()
    {
        var font = RealFont();
        // The first table record's length field: make it reach far beyond the file.
        font[12 + 12] = 0x7F;
        // Byte 24 is the top byte of the first record's length, which becomes at least 0x7F000000,
        // about 2.1 billion, while its offset stays right.
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains("outside", problem);
    }
}
