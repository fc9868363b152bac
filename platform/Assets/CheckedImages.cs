using System.Collections.Concurrent;

namespace Platform.Assets;

/// <summary>
/// Image files read and decoded once for the start check, keyed by full path. Each file's bytes are kept
/// for the backend's upload, so checking an image costs one read of the disk, never two. Files are
/// checked side by side on the thread pool by <see cref="CheckAll"/>; one not among them is checked when
/// first asked for.
/// </summary>
public sealed class CheckedImages
{
    private readonly ConcurrentDictionary<string, Result> m_Results = new(StringComparer.Ordinal);

    /// <summary>One checked file: its bytes and size, or what is wrong with it.</summary>
    public sealed record Result(byte[]? Data, int Width, int Height, string? Error);

    /// <summary>A store with every PNG under the folder checked, in parallel.</summary>
    public static CheckedImages Of(string folder)
    {
        var images = new CheckedImages();
        images.CheckAll(folder);
        return images;
    }

    /// <summary>
    /// Every PNG under the folder, checked in parallel. A folder that cannot be listed is left to the
    /// readers: each image is then checked when first asked for, and a fault is named there.
    /// </summary>
    public void CheckAll(string folder)
    {
        string[] files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Select(Path.GetFullPath).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Parallel.ForEach(files, path => m_Results.TryAdd(path, Check(path, Path.GetRelativePath(folder, path).Replace('\\', '/'))));
    }

    public Result Get(string fullPath, string name) => m_Results.GetOrAdd(fullPath, p => Check(p, name));

    private static Result Check(string path, string name)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var (w, h) = PngCheck.Verify(data, name);
            return new Result(data, w, h, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Result(null, 0, 0, e is InvalidDataException ? e.Message : $"{name} cannot be read: {e.Message}");
        }
    }
}
