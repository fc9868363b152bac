using Platform.Assets;
using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Uploads each texture on its first draw and keeps it until the window closes. A file that cannot be
/// decoded is reported once and then drawn as nothing, instead of being retried every frame.
/// </summary>
public sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> m_Loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Failed = new(StringComparer.Ordinal);
    private readonly Log m_Log;
    private bool m_Disposed;

    public RaylibTextures(Log log)
    {
        m_Log = log;
    }

    public int Count => m_Loaded.Count;

    /// <summary>The uploaded texture, or false when it could not be loaded.</summary>
    public bool TryGet(TextureRef texture, out Texture2D result)
    {
        if (m_Loaded.TryGetValue(texture.Key, out result))
            return true;
        if (m_Disposed || m_Failed.Contains(texture.Key))
            return false;

        var image = Decode(texture);
        if (image.Width <= 0 || image.Height <= 0)
        {
            if (image.Width > 0 || image.Height > 0)
                UnloadImage(image);
            m_Failed.Add(texture.Key);
            m_Log.Error($"texture {texture.Key}: could not decode {texture.FilePath ?? "its PNG data"}; it is left out of the picture.");
            return false;
        }

        result = LoadTextureFromImage(image);
        UnloadImage(image);
        if (result.Id == 0)
        {
            m_Failed.Add(texture.Key);
            m_Log.Error($"texture {texture.Key}: the upload failed; it is left out of the picture.");
            return false;
        }
        // Cards and icons are drawn well below their pixel size, so mipmaps keep them from shimmering.
        GenTextureMipmaps(ref result);
        SetTextureFilter(result, TextureFilter.Trilinear);
        SetTextureWrap(result, TextureWrap.Clamp);
        m_Loaded.Add(texture.Key, result);
        return true;
    }

    public void Dispose()
    {
        if (m_Disposed)
            return;
        m_Disposed = true;
        foreach (var texture in m_Loaded.Values)
            UnloadTexture(texture);
        m_Loaded.Clear();
    }

    private static Image Decode(TextureRef texture)
    {
        if (texture.PngData is { Length: > 0 } data)
            return LoadImageFromMemory(".png", data);
        if (texture.FilePath is { } path && File.Exists(path))
            return LoadImage(path);
        return default;
    }
}
