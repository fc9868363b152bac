using System.Text;

namespace Platform.Storage;

/// <summary>
/// Preferences in one JSON file. A write goes to a temporary file beside it, is flushed to disk, and
/// is then moved over the old file, so a crash mid-write leaves the old or the new file whole. Only a
/// regular file of at most <see cref="MaxBytes"/> is read; one the user marked read-only is read but
/// never replaced.
/// </summary>
public sealed class FilePrefMedium : IPrefMedium
{
    /// <summary>Far more than any real preference file holds; anything longer is damage, not settings.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public FilePrefMedium(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }
    public string Name => Path;

    /// <summary>Where the first unreadable file is kept; later ones get <c>.bad.1</c>, <c>.bad.2</c>, …</summary>
    public string BadPath => Path + ".bad";
    private string TempPath => Path + ".tmp";

    /// <summary>The usual place: the user's configuration folder, <c>&lt;app&gt;/prefs.json</c> under it.</summary>
    public static string DefaultPath(string appName) =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            appName, "prefs.json");

    public string? Unusable => FileKind.Of(Path) switch
    {
        FileKind.Kind.Directory => "is a folder, not a file",
        FileKind.Kind.Other => "is not a regular file (a device or a pipe)",
        _ => null,
    };

    public bool ReadOnly
    {
        get
        {
            if (FileKind.Of(Path) != FileKind.Kind.Regular)
                return false;
            if (OperatingSystem.IsWindows())
                return new FileInfo(Path).IsReadOnly;
            return (File.GetUnixFileMode(Path) & UnixFileMode.UserWrite) == 0;
        }
    }

    public string? Read()
    {
        if (FileKind.Of(Path) != FileKind.Kind.Regular)
            return null;
        using var f = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The length is not trusted: the file may grow while it is read.
        var buffer = new byte[Math.Min(f.Length, MaxBytes) + 1];
        int read = f.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > MaxBytes)
            throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MB, far more than preferences take");
        return Encoding.UTF8.GetString(buffer, 0, read).TrimStart('\uFEFF');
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

    /// <summary>Moves the unreadable file to the first free <c>.bad</c> name: an earlier one may hold the player's real settings.</summary>
    public string SetAsideBad(string? text)
    {
        for (int n = 0; n < 1000; n++)
        {
            var target = n == 0 ? BadPath : $"{BadPath}.{n}";
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            if (File.Exists(Path))
                File.Move(Path, target, overwrite: false);
            else if (text != null)
                File.WriteAllBytes(target, Encoding.UTF8.GetBytes(text));
            return target;
        }
        throw new IOException($"there are already 1000 set-aside files beside {Path}");
    }
}
