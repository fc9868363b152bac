using Platform.Assets;
using Platform.Host;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Uploads each texture on its first draw and keeps it until the window closes. A file that cannot be
/// decoded is reported once and then drawn as nothing, instead of being retried every frame.
/// Filtering follows how a picture is drawn: one only ever drawn at or above its pixel size gets no
/// mipmaps and bilinear filtering; one drawn smaller gets mipmaps, built on the CPU before the upload
/// (building them on the GPU makes a software renderer compile shaders on the first frame), so it does
/// not shimmer, and is filtered bilinearly within the nearest of them: blending two of them as well
/// costs a software renderer a fifth more on a field of turning cards and shows no difference at
/// the sizes pictures are drawn here.
/// </summary>
public sealed class RaylibTextures : IDisposable
{
    /// <summary>Below this many window pixels per texture pixel a picture counts as drawn smaller.</summary>
    public const float MinifiedBelow = 0.99f;

    private readonly Dictionary<string, Entry> _Loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _Failed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Image Image, bool Opaque)> _Decoded = new(StringComparer.Ordinal);
    private readonly Log _Log;
    private bool _Disposed;
    private bool _Uploaded;

    public RaylibTextures(Log log)
    {
        _Log = log;
    }

    public int Count => _Loaded.Count;

    /// <summary>
    /// The uploaded texture for a draw at <paramref name="drawScale"/> window pixels per texture pixel,
    /// and whether every pixel of it is opaque; false when it could not be loaded.
    /// </summary>
    public bool TryGet(TextureRef texture, float drawScale, out Texture2D result, out bool opaque)
    {
        opaque = false;
        if (_Loaded.TryGetValue(texture.Key, out var entry))
        {
            // Drawn smaller for the first time: from now on it needs its mipmaps.
            if (!entry.Mipmapped && drawScale < MinifiedBelow)
                Upgrade(texture, entry);
            result = entry.Texture;
            opaque = entry.Opaque;
            return true;
        }
        result = default;
        if (_Disposed || _Failed.Contains(texture.Key))
            return false;

        var (image, isOpaque) = _Decoded.Remove(texture.Key, out var early) ? early : DecodeAndLook(texture);
        if (image.Width <= 0 || image.Height <= 0)
        {
            if (image.Width > 0 || image.Height > 0)
                UnloadImage(image);
            _Failed.Add(texture.Key);
            _Log.Error($"texture {texture.Key}: could not decode {texture.FilePath ?? "its PNG data"}; it is left out of the picture.");
            return false;
        }
        bool mipmapped = drawScale < MinifiedBelow;
        result = Upload(ref image, mipmapped);
        _Uploaded = true;
        if (result.Id == 0)
        {
            _Failed.Add(texture.Key);
            _Log.Error($"texture {texture.Key}: the upload failed; it is left out of the picture.");
            return false;
        }
        _Loaded.Add(texture.Key, new Entry { Texture = result, Opaque = isOpaque, Mipmapped = mipmapped });
        opaque = isOpaque;
        return true;
    }

    /// <summary>
    /// Decodes side by side the pictures of the list that are not uploaded yet, so a frame that brings
    /// many new ones (the first frames) does not decode them one after the other; the uploads follow as
    /// they are drawn, on this thread, which owns the GL context.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        if (_Disposed)
            return;
        List<TextureRef>? missing = null;
        HashSet<string>? seen = null;
        foreach (ref readonly var item in list.Items)
            if (item.Texture is { } t && !_Loaded.ContainsKey(t.Key) && !_Failed.Contains(t.Key) && !_Decoded.ContainsKey(t.Key)
                && (seen ??= new(StringComparer.Ordinal)).Add(t.Key))
                (missing ??= new()).Add(t);
        if (missing is not { Count: > 1 })
            return;
        var decoded = new (Image, bool)[missing.Count];
        Parallel.For(0, missing.Count, i => decoded[i] = DecodeAndLook(missing[i]));
        for (int i = 0; i < missing.Count; i++)
            _Decoded[missing[i].Key] = decoded[i];
    }

    /// <summary>
    /// Called once a frame is drawn: after a frame that uploaded pictures, the memory their decoding
    /// took is handed back to the system.
    /// </summary>
    public void Settle()
    {
        if (!_Uploaded)
            return;
        _Uploaded = false;
        NativeHeap.Trim();
    }

    /// <summary>True when the texture was uploaded with mipmaps (it has been drawn smaller than its size).</summary>
    public bool IsMipmapped(TextureRef texture) => _Loaded.TryGetValue(texture.Key, out var e) && e.Mipmapped;

    public void Dispose()
    {
        if (_Disposed)
            return;
        _Disposed = true;
        foreach (var entry in _Loaded.Values)
            UnloadTexture(entry.Texture);
        _Loaded.Clear();
        foreach (var (image, _) in _Decoded.Values)
            if (image.Width > 0 || image.Height > 0)
                UnloadImage(image);
        _Decoded.Clear();
    }

    /// <summary>Uploads the image and frees it, with mipmaps when asked.</summary>
    private static Texture2D Upload(ref Image image, bool mipmapped)
    {
        if (mipmapped)
            ImageMipmaps(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Id == 0)
            return texture;
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Replaces a texture uploaded without mipmaps by one with them; keeps the old one if that fails.</summary>
    private void Upgrade(TextureRef texture, Entry entry)
    {
        entry.Mipmapped = true;
        var image = Decode(texture);
        if (image.Width <= 0 || image.Height <= 0)
            return;
        var upgraded = Upload(ref image, mipmapped: true);
        _Uploaded = true;
        if (upgraded.Id == 0)
        {
            _Log.Warn($"texture {texture.Key}: its mipmaps could not be uploaded; it is drawn without them.");
            return;
        }
        UnloadTexture(entry.Texture);
        entry.Texture = upgraded;
    }

    private static unsafe bool IsOpaque(Image image)
    {
        switch (image.Format)
        {
            case PixelFormat.UncompressedGrayscale:
            case PixelFormat.UncompressedR5G6B5:
            case PixelFormat.UncompressedR8G8B8:
                return true;
            case PixelFormat.UncompressedR8G8B8A8:
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                for (int i = 3; i < pixels.Length; i += 4)
                    if (pixels[i] != 255)
                        return false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Decodes the picture and finds whether it is opaque; raylib's decoding needs no GL context, so any thread may.</summary>
    private static (Image Image, bool Opaque) DecodeAndLook(TextureRef texture)
    {
        var image = Decode(texture);
        return (image, image.Width > 0 && image.Height > 0 && IsOpaque(image));
    }

    private static Image Decode(TextureRef texture)
    {
        if (texture.PngData is { Length: > 0 } data)
            return LoadImageFromMemory(".png", data);
        if (texture.FilePath is { } path && File.Exists(path))
            return LoadImage(path);
        return default;
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Opaque;
        public bool Mipmapped;
    }
}
