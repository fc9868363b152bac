namespace Platform.Assets;

/// <summary>
/// An image the backend can draw: a PNG file on disk or PNG bytes in memory. The backend uploads it
/// lazily on first draw; headless runs never decode it, so only the size is needed here.
/// </summary>
public sealed class TextureRef
{
    public TextureRef(string key, int width, int height, string? filePath = null, byte[]? pngData = null)
    {
        Key = key;
        Width = width;
        Height = height;
        FilePath = filePath;
        PngData = pngData;
    }

    /// <summary>Unique name the backend caches its upload under.</summary>
    public string Key { get; }
    public int Width { get; }
    public int Height { get; }
    public string? FilePath { get; }
    public byte[]? PngData { get; }
}
