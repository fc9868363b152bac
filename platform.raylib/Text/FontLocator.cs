namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Finds the TrueType file for the interface text without network: first a font shipped in the
/// assets, then DejaVu Sans where the common Linux packages install it (Debian's fonts-dejavu-core is
/// on every machine the game is built and tested on).
/// </summary>
public sealed class FontLocator
{
    public const string FileName = "DejaVuSans.ttf";

    /// <summary>The Debian package to install when no candidate exists.</summary>
    public const string DebianPackage = "fonts-dejavu-core";

    private static readonly string[] _SystemFolders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
    };

    private readonly IReadOnlyList<string> _Candidates;

    public FontLocator(string? assetsFolder = null, IEnumerable<string>? systemFolders = null)
    {
        var list = new List<string>();
        if (!string.IsNullOrEmpty(assetsFolder))
        {
            list.Add(Path.Combine(assetsFolder, "builtin", "fonts", FileName));
            list.Add(Path.Combine(assetsFolder, "fonts", FileName));
        }
        foreach (var folder in systemFolders ?? _SystemFolders)
            list.Add(Path.Combine(folder, FileName));
        _Candidates = list;
    }

    /// <summary>Every path looked at, in order.</summary>
    public IReadOnlyList<string> Candidates => _Candidates;

    /// <summary>The first candidate that exists, or null.</summary>
    public string? Find() => _Candidates.FirstOrDefault(File.Exists);

    /// <summary>Every candidate that exists, best first.</summary>
    public IEnumerable<string> Existing() => _Candidates.Where(File.Exists);
}
