namespace App.Startup;

/// <summary>
/// Finds the game's assets: beside the executable when published, otherwise the repository's
/// assets folder above the build output, so a run from a clean clone needs no copy step.
/// </summary>
public static class AssetsFolder
{
    public const string CatalogFile = "catalog.json";

    /// <summary>The folder holding catalog.json, or null when none is found.</summary>
    public static string? Find(string? startFolder = null)
    {
        var dir = new DirectoryInfo(startFolder ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, CatalogFile)))
                return candidate;
        }
        return null;
    }
}
