using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Platform.Assets;

/// <summary>
/// Decodes a whole PNG far enough to know the backend can: every chunk whole and in order, the small
/// chunks' checksums right, and the image data inflating (with its own checksum) to exactly the rows the
/// header promises, each with a known filter. The pixels themselves are not kept.
/// </summary>
public static class PngCheck
{
    /// <summary>
    /// The longest side a picture of the game may have: well above any the package holds (the largest
    /// atlas is 1546 pixels high) and small enough that one picture cannot take more than 64 MB once
    /// decoded. A header claiming more is refused before anything is inflated.
    /// </summary>
    public const int MaxSide = 4096;

    /// <summary>Bytes from the start of the file to the end of the header chunk's body.</summary>
    public const int HeaderBytes = 8 + 8 + 13;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The image's size; <see cref="InvalidDataException"/> naming <paramref name="name"/> and the fault otherwise.</summary>
    public static (int Width, int Height) Verify(byte[] data, string name) => Verify(new MemoryStream(data, writable: false), name);

    /// <summary>
    /// The same, read from a seekable stream in place: the chunks are walked first, then the image data
    /// is inflated straight from where it lies, so no copy of the file is held.
    /// </summary>
    public static (int Width, int Height) Verify(Stream input, string name)
    {
        long size = input.Length;
        Span<byte> head = stackalloc byte[8];
        if (Fill(input, 0, head) < 8 || !head.SequenceEqual(Signature))
            throw Bad(name, "is not a PNG image");
        // Always the start of a chunk: length, type, body, checksum.
        long pos = 8;
        int width = 0, height = 0, bitsPerPixel = 0;
        bool interlaced = false, seenHeader = false, seenEnd = false;
        var image = new ChunkStream(input);
        Span<byte> header = stackalloc byte[13];
        while (!seenEnd)
        {
            // 12 bytes is a chunk with an empty body: 4 each for length, type and checksum. The
            // loop ends only at IEND, so a file without one ends up here.
            if (pos + 12 > size)
                throw Bad(name, $"is cut short after {size} bytes (no end chunk)");
            Fill(input, pos, head);
            // Read as signed, so a length above int.MaxValue turns negative and is refused. With
            // size 100 and pos 60, the body may hold at most 28 bytes.
            int length = BinaryPrimitives.ReadInt32BigEndian(head);
            if (length < 0 || length > size - pos - 12)
                throw Bad(name, $"is cut short after {size} bytes (a chunk runs past the end)");
            var type = System.Text.Encoding.ASCII.GetString(head[4..]);
            bool isData = type == "IDAT";
            // The image data carries the inflater's own checksum; the other chunks are small, so checking theirs is cheap.
            if (!isData && !CrcMatches(input, pos + 4, length))
                throw Bad(name, $"has a damaged {type} chunk");
            if (!seenHeader)
            {
                if (type != "IHDR" || length != 13)
                    throw Bad(name, "does not start with an image header");
                Fill(input, pos + 8, header);
                (width, height, bitsPerPixel, interlaced) = Header(header, name);
                seenHeader = true;
            }
            else if (isData)
                image.Add(pos + 8, length);
            else if (type == "IEND")
                seenEnd = true;
            // An image header at 8 with its 13-byte body puts the next chunk at 33.
            pos += 12 + length;
        }
        // Image data chunks that are all zero bytes long count as none.
        if (image.IsEmpty)
            throw Bad(name, "holds no image data");
        CheckRows(image, width, height, bitsPerPixel, interlaced, name);
        return (width, height);
    }

    /// <summary>
    /// Returns fewer bytes than asked only at the end of the stream. Callers that ignore the count
    /// have already checked the range against the size.
    /// </summary>
    private static int Fill(Stream input, long at, Span<byte> into)
    {
        input.Position = at;
        return input.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
    }

    // The checksum covers the chunk's type and body; it follows them.
    private static bool CrcMatches(Stream input, long at, int length)
    {
        Span<byte> piece = stackalloc byte[4096];
        input.Position = at;
        var crc = new Crc32();
        for (int left = length + 4; left > 0;)
        {
            int n = input.ReadAtLeast(piece[..Math.Min(piece.Length, left)], Math.Min(piece.Length, left), throwOnEndOfStream: false);
            if (n == 0)
                return false;
            crc.Append(piece[..n]);
            left -= n;
        }
        Span<byte> stored = stackalloc byte[4];
        return input.ReadAtLeast(stored, 4, throwOnEndOfStream: false) == 4 && crc.GetCurrentHashAsUInt32() == BinaryPrimitives.ReadUInt32BigEndian(stored);
    }

    /// <summary>
    /// The size from the first <see cref="HeaderBytes"/> of a file, for a reader that needs no more: the
    /// refusals <see cref="Verify"/> makes of the header, without reading further, and with a longest side
    /// of the caller's (a picture the game never decodes, such as one a tool only measures, may be larger).
    /// </summary>
    public static (int Width, int Height) Size(ReadOnlySpan<byte> start, string name, int maxSide = MaxSide)
    {
        if (start.Length < HeaderBytes || !start[..8].SequenceEqual(Signature))
            throw Bad(name, "is not a PNG image");
        if (BinaryPrimitives.ReadInt32BigEndian(start[8..]) != 13 || !start[12..16].SequenceEqual("IHDR"u8))
            throw Bad(name, "does not start with an image header");
        var (w, h, _, _) = Header(start[16..HeaderBytes], name, maxSide);
        return (w, h);
    }

    private static (int, int, int, bool) Header(ReadOnlySpan<byte> h, string name, int maxSide = MaxSide)
    {
        int w = BinaryPrimitives.ReadInt32BigEndian(h);
        int ht = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        if (w <= 0 || ht <= 0)
            throw Bad(name, $"has an invalid image size {w}x{ht}");
        if (w > maxSide || ht > maxSide)
            throw Bad(name, $"is {w}x{ht} pixels, more than the {maxSide} a side a picture of the game may have");
        int depth = h[8], colour = h[9];
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        bool depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (channels == 0 || !depthFits || h[10] != 0 || h[11] != 0 || h[12] > 1)
            throw Bad(name, $"has an unknown pixel format (depth {depth}, colour type {colour})");
        return (w, ht, channels * depth, h[12] == 1);
    }

    private static void CheckRows(Stream compressed, int width, int height, int bitsPerPixel, bool interlaced, string name)
    {
        // Each row is one filter byte plus its pixels rounded up to whole bytes: 10 pixels at 1
        // bit take 1 + 2 = 3. It must be long, since 16384 x 16384 at 64 bits comes to
        // 2,147,500,032, past int.MaxValue.
        long expected = 0;
        foreach (var (w, h) in Passes(width, height, interlaced))
            expected += (long)h * (1 + ((long)w * bitsPerPixel + 7) / 8);
        long rowBytes = 1 + ((long)width * bitsPerPixel + 7) / 8;
        // The pool may hand out a larger array with old contents, so only the first n bytes of
        // each read are examined.
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(64 * 1024);
        long total = 0;
        try
        {
            // Disposing this also disposes the ChunkStream, which leaves the underlying input open
            // for its owner.
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            int n;
            while ((n = z.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Each row of a plain image starts with its filter, 0 to 4.
                if (!interlaced)
                {
                    // Rounds total up to the next row start, since blocks do not line up with
                    // rows. With rowBytes 100 and total 250 it gives 300, so the filter is at
                    // buffer[50].
                    long first = (total + rowBytes - 1) / rowBytes * rowBytes;
                    for (long at = first; at < total + n; at += rowBytes)
                    {
                        if (at < expected && buffer[at - total] > 4)
                            throw Bad(name, $"has an unknown row filter in row {at / rowBytes}");
                    }
                }
                total += n;
                // Ends the work once output passes the expected size, however much more the data
                // would inflate to. At exactly the expected size the loop reads on, so the
                // inflater can reach its trailing checksum.
                if (total > expected)
                    break;
            }
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(name, StringComparison.Ordinal))
        {
            // Only the inflater's own errors get here; the row filter error already starts with
            // the name and passes unchanged. An IOException from ChunkStream is not converted.
            throw Bad(name, $"has damaged image data ({e.Message})");
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }
        // Width and height are at least 1, so expected is never zero. The percentage rounds down:
        // 899 of 900 bytes shows as 99%.
        if (total < expected)
            throw Bad(name, $"has image data for {total * 100 / expected}% of its {width}x{height} pixels");
    }

    /// <summary>
    /// Yields the size of each separately stored sub-image; a plain image is a single one.
    /// </summary>
    private static IEnumerable<(int, int)> Passes(int w, int h, bool interlaced)
    {
        if (!interlaced)
        {
            yield return (w, h);
            yield break;
        }
        // Adam7: start and step of each of the seven passes, across and down.
        int[] x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
        int[] y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        for (int p = 0; p < 7; p++)
        {
            // Counts the columns and rows a pass touches, rounding up. At width 3 the second pass
            // gives (3 - 4 + 7) / 8 = 0 and is skipped: an empty pass stores no filter bytes
            // either, so counting its rows would inflate the expected size.
            int pw = (w - x0[p] + dx[p] - 1) / dx[p], ph = (h - y0[p] + dy[p] - 1) / dy[p];
            if (pw > 0 && ph > 0)
                yield return (pw, ph);
        }
    }

    /// <summary>
    /// The message must start with the name, because the exception filter in CheckRows recognises
    /// these errors by it.
    /// </summary>
    private static InvalidDataException Bad(string name, string what) => new($"{name} {what}");

    /// <summary>The image data chunks read one after the other where they lie, without copying them together.</summary>
    private sealed class ChunkStream(Stream input) : Stream
    {
        private readonly List<(long Start, int Length)> _Parts = new();
        private int _Part;
        private int _Offset;

        public bool IsEmpty => _Parts.All(p => p.Length == 0);
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public void Add(long start, int length) => _Parts.Add((start, length));

        public override int Read(byte[] buffer, int offset, int count)
        {
            while (_Part < _Parts.Count && _Offset == _Parts[_Part].Length)
            {
                _Part++;
                _Offset = 0;
            }
            if (_Part == _Parts.Count)
                return 0;
            var (start, length) = _Parts[_Part];
            input.Position = start + _Offset;
            int n = input.Read(buffer, offset, Math.Min(count, length - _Offset));
            if (n == 0)
                throw new IOException("the file ended while it was read");
            _Offset += n;
            return n;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
