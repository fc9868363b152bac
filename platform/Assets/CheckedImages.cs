using System.Collections.Concurrent;

namespace Platform.Assets;

/// <summary>
/// Image files decoded once for the start check, keyed by full path: their size, or what is wrong with
/// them. Files are checked side by side on the thread pool by <see cref="CheckAll"/>, each read where it
/// lies on disk, so the check keeps no copy of the package in memory; one not among them is checked
/// when first asked for. An image the package's own verdicts (<see cref="PackageImageVerdicts"/>) or the
/// user's verdict cache (<see cref="ImageVerdictCache"/>) vouch for, unchanged since, is not decoded again.
/// </summary>
public sealed class CheckedImages
{
    private const int Workers = 2;

    private readonly ConcurrentDictionary<string, Result> _Results = new(StringComparer.Ordinal);
    private readonly ImageVerdictCache? _Cache;
    private readonly PackageImageVerdicts? _Package;

    public CheckedImages(ImageVerdictCache? cache = null, PackageImageVerdicts? package = null)
    {
        _Cache = cache;
        _Package = package;
    }

    /// <summary>One checked file: its size, or what is wrong with it.</summary>
    public sealed record Result(int Width, int Height, string? Error);

    /// <summary>
    /// A store with every PNG under the folder checked, in parallel; with a cache, the verdicts are
    /// taken from it where the files are unchanged and written back for the next start.
    /// </summary>
    public static CheckedImages Of(string folder, ImageVerdictCache? cache = null, PackageImageVerdicts? package = null)
    {
        var images = new CheckedImages(cache, package);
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

    /// <summary>Every file checked so far, by full path.</summary>
    public IEnumerable<KeyValuePair<string, Result>> All => _Results.OrderBy(r => r.Key, StringComparer.Ordinal);

    private Result Check(string path, string name)
    {
        var stamp = _Cache != null || _Package != null ? TryStamp(path) : null;
        if (stamp != null && (_Cache?.Find(stamp) ?? _Package?.Find(name, stamp)) is { } known)
            return new Result(known.Width, known.Height, null);
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 16 * 1024, FileOptions.RandomAccess);
            var (w, h) = PngCheck.Verify(f, name);
            if (stamp != null)
                _Cache?.Remember(stamp, w, h);
            return new Result(w, h, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Result(0, 0, e is InvalidDataException ? e.Message : $"{name} cannot be read: {e.Message}");
        }
    }

    /// <summary>The file as it is now, for the verdicts; null when it cannot be read, which the decoding then names.</summary>
    private static ImageVerdict? TryStamp(string path)
    {
        try
        {
            return ImageVerdict.Stamp(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
