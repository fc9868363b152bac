using System.Text;

namespace Platform.Storage;

/// <summary>
/// Preferences in one JSON file. A write goes to a temporary file beside it, is flushed to disk, and
/// is then moved over the old file, so a crash mid-write leaves the old or the new file whole.
/// </summary>
public sealed class FilePrefMedium : IPrefMedium
{
    public FilePrefMedium(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }
    public string Name => Path;
    public string BadPath => Path + ".bad";
    private string TempPath => Path + ".tmp";

    /// <summary>The usual place: the user's configuration folder, <c>&lt;app&gt;/prefs.json</c> under it.</summary>
    public static string DefaultPath(string appName) =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            appName, "prefs.json");

    public string? Read()
    {
        if (!File.Exists(Path))
            return null;
        return File.ReadAllText(Path, Encoding.UTF8);
    }

    public void Write(string text)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
        using (var f = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(flushToDisk: true);
        }
        File.Move(TempPath, Path, overwrite: true);
    }

    public void SetAsideBad(string? text)
    {
        if (File.Exists(Path))
            File.Move(Path, BadPath, overwrite: true);
        else if (text != null)
            File.WriteAllText(BadPath, text);
    }
}
