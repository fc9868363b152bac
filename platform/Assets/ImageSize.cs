/*
 * Gets a PNG's width and height from its first 24 bytes, without inflating anything. Both ReadPng
 * overloads make sure those bytes exist, then FromHeader checks and reads them. Damage further
 * into the file goes unnoticed here; PngCheck is the one that reads it all.
 */
namespace Platform.Assets;

/// <summary>Reads a PNG's size from its header, so headless runs know sprite geometry without decoding pixels.</summary>
public static class ImageSize
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of the PNG file; <see cref="InvalidDataException"/> when it is not one.</summary>
    public static (int Width, int Height) ReadPng(string path)
    {
        // 8 bytes of signature, 4 of chunk length, 4 of chunk type, then 4 each for width and
        // height.
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
        {
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new InvalidDataException($"{path} is too short to be a PNG image.");
        }
        return FromHeader(head, path);
    }

    public static (int Width, int Height) ReadPng(byte[] data, string name)
    {
        if (data.Length < 24)
            throw new InvalidDataException($"{name} is too short to be a PNG image.");
        return FromHeader(data.AsSpan(0, 24), name);
    }

    private static (int, int) FromHeader(ReadOnlySpan<byte> head, string name)
    {
        if (!head[..8].SequenceEqual(Signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new InvalidDataException($"{name} is not a PNG image.");
        // PNG numbers are big-endian: 00 00 01 00 is 256. A set top bit reads as negative and is
        // refused below.
        int w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (w <= 0 || h <= 0)
            throw new InvalidDataException($"{name} has an invalid image size {w}x{h}.");
        return (w, h);
    }
}
