namespace Brem.BremLib;

/// <summary>Walks a directory tree depth first and reports every file and subdirectory.</summary>
public class FileCrawler
{
    public delegate void Handler(FileSystemInfo info);

    public event Handler? FileHandler;

    public event Handler? DirHandler;

    /// <summary>
    /// Reports each directory's files, then its subdirectories, and walks the last-listed subdirectory first.
    /// A symbolic link to a directory is reported but not entered, so a link loop cannot walk for ever.
    /// </summary>
    public void TraverseTree(string root)
    {
        if (!Directory.Exists(root)) throw new ArgumentException();
        var directories = new Stack<string>(20);
        directories.Push(root);
        while (directories.Count > 0)
        {
            string current = directories.Pop();
            string[] subDirectories = Directory.GetDirectories(current);
            string[] files = Directory.GetFiles(current);
            foreach (string file in files)
                FileHandler?.Invoke(new FileInfo(file));
            foreach (string directory in subDirectories)
            {
                if (!File.IsLink(directory)) directories.Push(directory);
                DirHandler?.Invoke(new DirectoryInfo(directory));
            }
        }
    }
}
