/*
 * Builds PNG files in memory from raw RGBA bytes. Framed paints a square and passes its pixels to
 * Encode, which compresses the rows and wraps them in the header, data and end chunks, in the
 * order PNG requires. Chunk frames each one with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Raylib.Tests;

/// <summary>Writes small RGBA PNG files for test textures of exactly known colours.</summary>
public static class PngWriter
{
    /// <summary>A picture of one colour with a border of another, so its extent is visible.</summary>
    public static byte[] Framed(int size, (byte R, byte G, byte B) fill, (byte R, byte G, byte B) border, int borderWidth)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // With size 8 and borderWidth 2, an x or y of 0, 1, 6 or 7 is border.
                bool edge = x < borderWidth || y < borderWidth || x >= size - borderWidth || y >= size - borderWidth;
                var c = edge ? border : fill;
                int i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, 255);
            }
        return Encode(size, size, rgba);
    }

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter type; 0 leaves its bytes unfiltered.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last data and checksum, so packed is complete only
        // after this block.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            raw.WriteTo(z);

        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6, which is RGBA.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var body = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, body);
        data.CopyTo(body, 4);
        s.Write(body);
        // The checksum covers type and data but not the length, hence the joined body.
        BinaryPrimitives.WriteUInt32BigEndian(word, System.IO.Hashing.Crc32.HashToUInt32(body));
        s.Write(word);
    }
}
