using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Writes a picture as PNG by drawing it once more into an offscreen target. That works at any point
/// of the frame, unlike reading the window back after its buffers were swapped.
/// </summary>
public static class RaylibScreenshot
{
    /// <summary>Draws with <paramref name="draw"/> and saves the result; false on failure, logged.</summary>
    public static bool Save(string path, int width, int height, Action draw, Log log)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            log.Error($"screenshot: {path} is not a .png file name; nothing written.");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot: cannot create the folder for {path}: {e.Message}");
            return false;
        }

        var target = LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            log.Error("screenshot: no offscreen target could be made; nothing written.");
            return false;
        }
        try
        {
            BeginTextureMode(target);
            ClearBackground(Color.Black);
            draw();
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            // The target is stored bottom row first, and blending leaves alpha below 1 where
            // translucent pixels were drawn: the file gets upright, opaque pixels.
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = ExportImage(image, path);
            UnloadImage(image);
            if (!ok)
                log.Error($"screenshot: could not write {path}.");
            else
                log.Info($"screenshot: {path}");
            return ok;
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }
}
