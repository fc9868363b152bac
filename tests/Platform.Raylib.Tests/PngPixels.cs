/*
 * Decodes a PNG into packed RGB bytes that tests can count, sample or compare. Load is the only
 * way to get an instance: it walks the chunks, joins the IDAT data into one zlib stream, inflates
 * it, undoes the filter of each row and drops any alpha. Count, DistinctColours and At then work
 * on the resulting Rgb array alone and never go back to the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Raylib.Tests;

/// <summary>
/// A PNG file's pixels, decoded here (8-bit RGB or RGBA, not interlaced, which is what screenshots are)
/// so the check does not trust the library that wrote the file.
/// </summary>
public sealed class PngPixels
{
    private PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Three bytes per pixel, rows from the top.</summary>
    public byte[] Rgb { get; }

    public static PngPixels Load(string path)
    {
        var file = File.ReadAllBytes(path);
        Assert.True(file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Starts behind the 8-byte signature and goes on only while a chunk's length and type
        // fields still fit.
        for (int pos = 8; pos + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                // Colour type 2 is RGB and 6 is RGBA; palette and grey pictures throw here, since
                // the code below takes the first three bytes of a pixel as its colour.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
                idat.Write(data);
            else if (type == "IEND")
                break;
            // The 12 covers the length, type and CRC fields: an IHDR at 8 with 13 data bytes puts
            // the next chunk at 33.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row carries one filter byte in front, so a 2 x 2 RGBA picture inflates to (8 + 1) *
        // 2 = 18 bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var rgb = new byte[width * height * 3];
        // Stays all zero for the first row, because PNG filters treat the row above the picture as
        // zeros.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left bytes, one whole pixel apart. They must be already
                // unfiltered, so i has to run upwards and line is changed in place.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100
                // gives 44.
                line[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
                for (int k = 0; k < 3; k++)
                    rgb[(y * width + x) * 3 + k] = line[x * channels + k];
            (prev, line) = (line, prev);
        }
        return new PngPixels(width, height, rgb);
    }

    /// <summary>How many pixels are within <paramref name="tolerance"/> of the colour in every channel.</summary>
    public int Count(byte r, byte g, byte b, int tolerance = 12)
    {
        int n = 0;
        for (int i = 0; i < Rgb.Length; i += 3)
            if (Math.Abs(Rgb[i] - r) <= tolerance && Math.Abs(Rgb[i + 1] - g) <= tolerance && Math.Abs(Rgb[i + 2] - b) <= tolerance)
                n++;
        return n;
    }

    /// <summary>The number of distinct colours, a cheap test for "not blank".</summary>
    public int DistinctColours()
    {
        // Packs each colour into one int, so (1, 2, 3) becomes 0x010203 and equal colours meet in
        // the set.
        var set = new HashSet<int>();
        for (int i = 0; i < Rgb.Length; i += 3)
            set.Add(Rgb[i] << 16 | Rgb[i + 1] << 8 | Rgb[i + 2]);
        return set.Count;
    }

    /// <summary>The colour at a pixel, x from the left and y from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        // x must be below Width, for a larger one would land on a later row.
        int i = (y * Width + x) * 3;
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, the distances are 5, 5 and 0, and c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
