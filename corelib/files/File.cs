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
        ReadAttributes();
    }

    private File(string path)
    {
        Path = path;
    }

    public string Path { get; set; }

    public bool IsDirectory { get; private set; }

    public ActionList<File> Leafs { get; } = new();

    /// <summary>The last component of the path without its extension.</summary>
    public string Name =>
        System.IO.Path.GetFileNameWithoutExtension(System.IO.Path.TrimEndingDirectorySeparator(Path));

    /// <summary>
    /// Collects the subdirectories, then the plain files whose extension (with its dot, case-sensitive) is in
    /// the filter. Subdirectories are never filtered; a recursive collection gives each its own entries, depth
    /// first, before appending it. A symbolic link to a directory is listed but not descended into, so a link
    /// loop cannot recurse without end. The walk keeps its own stack, so depth never exhausts the call stack.
    /// </summary>
    public void CollectInfo(bool recursive, string[]? extensions)
    {
        var frames = new Stack<Frame>();
        frames.Push(new Frame(this));
        while (frames.Count > 0)
        {
            Frame top = frames.Peek();
            if (top.Child != null)
            {
                // The subdirectory on the way is complete: it joins its parent as a finished record.
                top.Child.ReadAttributes();
                top.Owner.Leafs.Add(top.Child);
                top.Child = null;
            }
            else if (top.NextDirectory < top.Directories.Length)
            {
                string directory = top.Directories[top.NextDirectory++];
                var child = new File(directory);
                if (recursive && !IsLink(directory))
                {
                    top.Child = child;
                    frames.Push(new Frame(child));
                }
                else
                {
                    child.ReadAttributes();
                    top.Owner.Leafs.Add(child);
                }
            }
            else
            {
                foreach (string file in top.Files)
                {
                    var entry = new File(file, false, null);
                    if (extensions == null || Array.IndexOf(extensions, System.IO.Path.GetExtension(file)) >= 0)
                        top.Owner.Leafs.Add(entry);
                }
                frames.Pop();
            }
        }
    }

    internal static bool IsLink(string directory)
    {
        var info = new DirectoryInfo(directory);
        return info.LinkTarget != null || (info.Attributes & FileAttributes.ReparsePoint) != 0;
    }

    private void ReadAttributes() => IsDirectory = (System.IO.File.GetAttributes(Path) & FileAttributes.Directory) != 0;

    /// <summary>One directory being collected: its listing and how far its subdirectories are done.</summary>
    private sealed class Frame
    {
        public Frame(File owner)
        {
            Owner = owner;
            owner.Leafs.Clear();
            Directories = Directory.GetDirectories(owner.Path);
            Files = Directory.GetFiles(owner.Path);
        }

        public File Owner { get; }

        public string[] Directories { get; }

        public string[] Files { get; }

        public int NextDirectory { get; set; }

        public File? Child { get; set; }
    }
}
