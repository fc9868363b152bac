using System.Collections.Concurrent;

namespace Platform.Assets;

/// <summary>
/// Image files decoded once for the start check, keyed by full path: their size, or what is wrong with
/// them. Files are checked side by side on the thread pool by <see cref="CheckAll"/>, each read where it
/// lies on disk, so the check keeps no copy of the package in memory; one not among them is checked
/// when first asked for. With a <see cref="ImageVerdictCache"/>, an image unchanged since it was last
/// found whole is not decoded again.
/// </summary>
public sealed class CheckedImages
{
    private const int Workers = 2;

    private readonly ConcurrentDictionary<string, Result> _Results = new(StringComparer.Ordinal);
    private readonly ImageVerdictCache? _Cache;

    public CheckedImages(ImageVerdictCache? cache = null)
    {
        _Cache = cache;
    }

    /// <summary>One checked file: its size, or what is wrong with it.</summary>
    public sealed record Result(int Width, int Height, string? Error);

    /// <summary>
    /// A store with every PNG under the folder checked, in parallel; with a cache, the verdicts are
    /// taken from it where the files are unchanged and written back for the next start.
    /// </summary>
    public static CheckedImages Of(string folder, ImageVerdictCache? cache = null)
    {
        var images = new CheckedImages(cache);
        images.CheckAll(folder);
        cache?.Save(folder);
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
        // A few workers are enough to hide the decoding behind the window's opening; each thread that
        // inflates takes native memory of its own, which stays with the process afterwards.
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Workers }, path => _Results.TryAdd(path, Check(path, Path.GetRelativePath(folder, path).Replace('\\', '/'))));
    }

    public Result Get(string fullPath, string name) => _Results.GetOrAdd(fullPath, p => Check(p, name));

    private Result Check(string path, string name)
    {
        ImageVerdict? stamp = null;
        if (_Cache != null && _Cache.TryGet(path, out var width, out var height, out stamp))
            return new Result(width, height, null);
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 16 * 1024, FileOptions.RandomAccess);
            var (w, h) = PngCheck.Verify(f, name);
            if (stamp != null)
                _Cache!.Remember(stamp, w, h);
            return new Result(w, h, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Result(0, 0, e is InvalidDataException ? e.Message : $"{name} cannot be read: {e.Message}");
        }
    }
}
