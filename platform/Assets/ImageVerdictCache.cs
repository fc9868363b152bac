using System.Collections.Concurrent;
using System.Text.Json;

namespace Platform.Assets;

/// <summary>
/// The start check's verdicts kept between starts, so an unchanged package is not decoded again at every
/// start. An image counts as unchanged when its size, modification time and a checksum of all its bytes
/// match what they were when it was found whole; anything else is decoded as before. Only whole images
/// are kept, so a damaged one is checked, and named, at every start. The file lives in the user's cache
/// folder; one that is missing, unreadable, damaged or written under other rules is ignored, and one that
/// cannot be written only costs the next start its decoding.
/// </summary>
public sealed class ImageVerdictCache
{
    public const string FileName = "image-checks.json";

    /// <summary>
    /// The rules the verdicts were given under. Raise it whenever <see cref="PngCheck"/> refuses something it
    /// accepted before, so verdicts given under the older rules are not trusted.
    /// </summary>
    public const int Rules = 1;

    /// <summary>Far larger than the verdicts of any package; a bigger file is not this cache's and is ignored.</summary>
    private const long MaxFileBytes = 4 << 20;

    private readonly string _File;
    private readonly ConcurrentDictionary<string, ImageVerdict> _Known = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ImageVerdict> _Seen = new(StringComparer.Ordinal);
    private volatile bool _Changed;

    public ImageVerdictCache(string file)
    {
        _File = Path.GetFullPath(file);
        foreach (var v in Read(_File))
            _Known[v.Path] = v;
    }

    public string FilePath => _File;

    /// <summary>
    /// The cache in the user's cache folder ($XDG_CACHE_HOME, else ~/.cache), or null when there is no
    /// absolute one to use: never the working folder.
    /// </summary>
    public static ImageVerdictCache? ForUser(string appName)
    {
        var folder = UserCacheFolder();
        return folder == null ? null : new ImageVerdictCache(Path.Combine(folder, appName, FileName));
    }

    private static string? UserCacheFolder() => CacheFolder(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The cache folder the XDG rule gives: $XDG_CACHE_HOME where it is absolute, else ~/.cache, else none.</summary>
    internal static string? CacheFolder(string? xdgCacheHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome))
            return xdgCacheHome;
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".cache") : null;
    }

    /// <summary>The verdict on the image when it was last found whole, if the file is still exactly that file.</summary>
    internal ImageVerdict? Find(ImageVerdict stamp)
    {
        if (!_Known.TryGetValue(stamp.Path, out var known) || known.Length != stamp.Length
            || known.ModifiedTicks != stamp.ModifiedTicks || known.Checksum != stamp.Checksum || !known.IsWhole)
            return null;
        _Seen[stamp.Path] = known;
        return known;
    }

    /// <summary>Keeps the verdict of an image just found whole.</summary>
    internal void Remember(ImageVerdict stamp, int width, int height)
    {
        stamp.Width = width;
        stamp.Height = height;
        _Seen[stamp.Path] = stamp;
        _Changed = true;
    }

    /// <summary>
    /// Writes the verdicts back when this start added any or found images gone from <paramref name="folder"/>
    /// (entries of other folders are kept). A temporary file is moved into place, so a reader never sees half
    /// a file; a failure is ignored, as the next start only decodes again.
    /// </summary>
    public void Save(string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var kept = new Dictionary<string, ImageVerdict>(_Seen, StringComparer.Ordinal);
        bool dropped = false;
        foreach (var (path, verdict) in _Known)
        {
            if (kept.ContainsKey(path))
                continue;
            if (path.StartsWith(root, StringComparison.Ordinal))
                dropped = true;
            else
                kept[path] = verdict;
        }
        if (_Changed || dropped)
            Write(_File, kept.Values);
    }

    internal static IEnumerable<ImageVerdict> Read(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.Length > MaxFileBytes)
                return [];
            var data = JsonSerializer.Deserialize(File.ReadAllBytes(file), PlatformJsonContext.Default.ImageVerdicts);
            if (data == null || data.Rules != Rules || data.Files == null)
                return [];
            return data.Files.Where(v => v != null && !string.IsNullOrEmpty(v.Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return [];
        }
    }

    /// <summary>The verdicts in a file, written whole through a temporary file; false when it could not be written.</summary>
    internal static bool Write(string file, IEnumerable<ImageVerdict> verdicts)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var data = new ImageVerdicts { Rules = Rules, Files = verdicts.OrderBy(v => v.Path, StringComparer.Ordinal).ToList() };
            temp = file + "." + Path.GetRandomFileName() + ".tmp";
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(data, PlatformJsonContext.Default.ImageVerdicts));
            File.Move(temp, file, overwrite: true);
            temp = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
        finally
        {
            if (temp != null)
                TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
