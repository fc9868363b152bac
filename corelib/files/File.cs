namespace Brem.BremLib;

/// <summary>
/// A snapshot record of one file-system entry; for a directory, <see cref="Leafs"/> holds what was collected.
/// </summary>
public class File
{
    public File(string path, bool recursive, string[]? extensions)
    {
        Path = path;
        if (recursive) CollectInfo(true, extensions);
        IsDirectory = (System.IO.File.GetAttributes(path) & FileAttributes.Directory) != 0;
    }

    public string Path { get; set; }

    public bool IsDirectory { get; }

    public ActionList<File> Leafs { get; } = new();

    /// <summary>The last component of the path without its extension.</summary>
    public string Name =>
        System.IO.Path.GetFileNameWithoutExtension(System.IO.Path.TrimEndingDirectorySeparator(Path));

    /// <summary>
    /// Collects the subdirectories, then the plain files whose extension (with its dot, case-sensitive) is in
    /// the filter. Subdirectories are never filtered. A symbolic link to a directory is listed but not
    /// descended into, so a link loop cannot recurse without end.
    /// </summary>
    public void CollectInfo(bool recursive, string[]? extensions)
    {
        Leafs.Clear();
        string[] directories = Directory.GetDirectories(Path);
        string[] files = Directory.GetFiles(Path);
        foreach (string directory in directories)
        {
            bool descend = recursive && !IsLink(directory);
            Leafs.Add(new File(directory, descend, extensions));
        }
        foreach (string file in files)
        {
            var entry = new File(file, false, null);
            if (extensions == null || Array.IndexOf(extensions, System.IO.Path.GetExtension(file)) >= 0)
                Leafs.Add(entry);
        }
    }

    internal static bool IsLink(string directory)
    {
        var info = new DirectoryInfo(directory);
        return info.LinkTarget != null || (info.Attributes & FileAttributes.ReparsePoint) != 0;
    }
}
