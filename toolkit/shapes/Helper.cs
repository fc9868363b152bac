using Platform.Assets;
using Platform.Core;

namespace Brem.SceneBremLib;

/// <summary>Loads image files into textures and sprites.</summary>
public static class Helper
{
    /// <summary>Files above this size are not read: a developer picture is far smaller.</summary>
    private const long MaxFileBytes = 64L * 1024 * 1024;

    private const int MaxSide = 16384;

    /// <summary>The PNG file as a texture; none when no file is there, it cannot be read, or it is not a PNG image.</summary>
    public static TextureRef? LoadPNG(string filePath)
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists || info.Length > MaxFileBytes)
                return null;
            var bytes = System.IO.File.ReadAllBytes(filePath);
            var (width, height) = ImageSize.ReadPng(bytes, filePath);
            if (width > MaxSide || height > MaxSide)
                return null;
            return new TextureRef("file:" + info.FullName, width, height, info.FullName, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Sprites made from files, kept for the process's lifetime under their path.</summary>
    public static class SpritePool
    {
        private static readonly Dictionary<string, Sprite> _pool = new();

        /// <summary>
        /// The pooled sprite of the path, or a new one over the whole picture with a centre pivot. A path that
        /// gave nothing is looked at again next time. The pixels per unit of the first call stay with the path.
        /// </summary>
        public static Sprite? Get(string path, int pixelsPerUnit)
        {
            if (_pool.TryGetValue(path, out var pooled))
                return pooled;
            var texture = LoadPNG(path);
            if (texture == null)
                return null;
            var sprite = new Sprite(System.IO.Path.GetFileNameWithoutExtension(path), texture,
                new RectF(0f, 0f, texture.Width, texture.Height), 0.5f, 0.5f, pixelsPerUnit);
            _pool[path] = sprite;
            return sprite;
        }
    }
}
