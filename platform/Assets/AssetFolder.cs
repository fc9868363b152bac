namespace Platform.Assets;

/// <summary>
/// Finds the <c>assets</c> folder: beside the executable first (the app copies it to its output),
/// then walking up from the current directory and from the executable's directory, so runs from
/// the repository and from a test's output folder both find the committed one. A working folder that
/// has been deleted or cannot be read is passed over.
/// </summary>
public static class AssetFolder
{
    public const string Name = "assets";

    /// <summary>The folder holding <c>catalog.json</c>, or null when none is found.</summary>
    public static string? Find(string? baseDirectory = null, string? currentDirectory = null)
    {
        var bin = baseDirectory ?? AppContext.BaseDirectory;
        if (Holds(Path.Combine(bin, Name)))
            return Path.GetFullPath(Path.Combine(bin, Name));
        var cwd = currentDirectory ?? WorkingFolder();
        return (cwd != null ? WalkUp(cwd) : null) ?? WalkUp(bin);
    }

    /// <summary>The working folder, or null when it has been deleted or cannot be read.</summary>
    public static string? WorkingFolder()
    {
        try
        {
            return Directory.GetCurrentDirectory();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Like <see cref="Find"/>, but a missing folder is an error that says where it looked.</summary>
    public static string Require(string? baseDirectory = null, string? currentDirectory = null)
    {
        return Find(baseDirectory, currentDirectory) ?? throw new AssetCatalogException(
            $"No {Name}/{CatalogIndex.FileName} found next to {baseDirectory ?? AppContext.BaseDirectory} " +
            $"or in a parent of {currentDirectory ?? WorkingFolder() ?? "the working folder (which is gone)"}.");
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Holds(candidate))
                return candidate;
        }
        return null;
    }

    private static bool Holds(string folder) => File.Exists(Path.Combine(folder, CatalogIndex.FileName));
}
