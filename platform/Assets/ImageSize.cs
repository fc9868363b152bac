namespace Platform.Assets;

/// <summary>
/// Reads a PNG's size from its header, so headless runs know sprite geometry without decoding pixels. The
/// pixels are never decoded here, so no longest side is imposed; the start check imposes one.
/// </summary>
public static class ImageSize
{
    /// <summary>Width and height of the PNG file; <see cref="InvalidDataException"/> when it is not one.</summary>
    public static (int Width, int Height) ReadPng(string path)
    {
        Span<byte> head = stackalloc byte[PngCheck.HeaderBytes];
        int read;
        using (var f = File.OpenRead(path))
            read = f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return PngCheck.Size(head[..read], path, int.MaxValue);
    }

    public static (int Width, int Height) ReadPng(byte[] data, string name) => PngCheck.Size(data, name, int.MaxValue);
}
