namespace Corelib.Tests.Files;

/// <summary>A temporary directory that removes itself, with helpers to lay out entries inside it.</summary>
public sealed class TempTree : IDisposable
{
    public TempTree()
    {
        Root = Path.Combine(Path.GetTempPath(), "corelib-files-" + Path.GetRandomFileName());
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Dir(string relative) => Directory.CreateDirectory(Path.Combine(Root, relative)).FullName;

    public string FileAt(string relative, string content = "")
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, content);
        return path;
    }

    // The recursive delete removes links themselves and never follows them out of the tree.
    public void Dispose() => Directory.Delete(Root, true);
}
