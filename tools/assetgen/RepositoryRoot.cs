namespace AssetGen;

/// <summary>Finds the repository root, the folder holding the solution file, from a start folder upwards.
/// Requiring the solution file keeps the tool from wiping an <c>assets</c> folder elsewhere.</summary>
public static class RepositoryRoot
{
    private const string MARKER = "MemoryGame.slnx";

    public static string? Find(string start)
    {
        var dir = new DirectoryInfo(Path.GetFullPath(start));
        while (dir != null)
        {
            if (File.Exists(Path.Combine(dir.FullName, MARKER)))
                return dir.FullName;
            dir = dir.Parent;
        }
        return null;
    }
}
