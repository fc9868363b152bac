namespace Brem.BremLib;

/// <summary>A snapshot of one directory, optionally with its whole subtree, filtered by extension.</summary>
public class FileTree
{
    private File? _Root;

    public File? Root
    {
        get => _Root;
        set
        {
            Trace.Assert(value != null);
            _Root = value;
        }
    }

    /// <summary>The parent directory of the root, or null when the root has none.</summary>
    public File? Parent { get; private set; }

    /// <summary>The extension filter of the last <see cref="SetRoot"/>; null for none.</summary>
    public string[]? Extensions { get; private set; }

    /// <summary>
    /// Takes a new snapshot. The new root, parent and filter are built first and stored together, so a
    /// listing that fails part way keeps the previous snapshot whole.
    /// </summary>
    public void SetRoot(string rootPath, bool recursive, string[]? extensions)
    {
        if (!Directory.Exists(rootPath)) throw new DirectoryNotFoundException();
        DirectoryInfo? parentInfo = Directory.GetParent(System.IO.Path.TrimEndingDirectorySeparator(rootPath));
        File? parent = parentInfo == null ? null : new File(parentInfo.FullName, false, null);
        var root = new File(rootPath, recursive, extensions);
        if (!recursive) root.CollectInfo(false, extensions);
        Parent = parent;
        Extensions = extensions;
        Root = root;
    }
}
