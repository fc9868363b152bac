namespace Platform.Assets;

/// <summary>
/// The start check's verdicts on a package's images, written into the package when it is published, so
/// even a player's first start does not decode pictures the publishing machine already found whole. A
/// verdict names its image by its path inside the package and holds for exactly the bytes that were
/// checked (size and a checksum of every byte, not the time, which copying the folder changes); any
/// other image, or one changed since, is decoded as before. A missing or damaged file vouches for nothing.
/// </summary>
public sealed class PackageImageVerdicts
{
    public const string FileName = "image-verdicts.json";

    private readonly Dictionary<string, ImageVerdict> _ByPath;

    private PackageImageVerdicts(IEnumerable<ImageVerdict> verdicts)
    {
        _ByPath = new Dictionary<string, ImageVerdict>(StringComparer.Ordinal);
        foreach (var v in verdicts)
            _ByPath[v.Path] = v;
    }

    public int Count => _ByPath.Count;

    /// <summary>The verdicts kept in the package folder, or none.</summary>
    public static PackageImageVerdicts Of(string packageRoot) => new(ImageVerdictCache.Read(Path.Combine(packageRoot, FileName)));

    /// <summary>
    /// Checks every image of the package (decoding each) and keeps the verdicts on the whole ones in it.
    /// Returns what is wrong with the others, one line each; throws <see cref="IOException"/> when the
    /// verdicts cannot be written.
    /// </summary>
    public static IReadOnlyList<string> Write(string packageRoot)
    {
        var root = Path.GetFullPath(packageRoot);
        var images = CheckedImages.Of(root);
        var whole = new List<ImageVerdict>();
        var problems = new List<string>();
        foreach (var (path, result) in images.All)
        {
            if (result.Error != null)
            {
                problems.Add(result.Error);
                continue;
            }
            var v = ImageVerdict.Stamp(path);
            v.Path = Relative(root, path);
            v.ModifiedTicks = 0;
            v.Width = result.Width;
            v.Height = result.Height;
            whole.Add(v);
        }
        if (!ImageVerdictCache.Write(Path.Combine(root, FileName), whole))
            throw new IOException($"The image verdicts could not be written into {root}.");
        return problems;
    }

    /// <summary>The verdict on an image of the package, given as its path inside it, if the file is still exactly the one checked.</summary>
    internal ImageVerdict? Find(string relative, ImageVerdict stamp) =>
        _ByPath.TryGetValue(relative, out var v) && v.Length == stamp.Length && v.Checksum == stamp.Checksum && v.IsWhole ? v : null;

    internal static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
