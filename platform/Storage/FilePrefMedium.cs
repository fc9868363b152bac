using System.Text;

namespace Platform.Storage;

/// <summary>
/// Preferences in one JSON file. A write goes to a temporary file beside it, made new for each write
/// (never through a link or over another file), flushed to disk and then moved over the old file, so a
/// crash mid-write leaves the old or the new file whole. Only a regular file of at most
/// <see cref="MaxBytes"/> is read, and nothing larger is written; one the user marked read-only is read
/// but never replaced. One process at a time owns the file, through a lock file beside it.
/// </summary>
public sealed class FilePrefMedium : IPrefMedium, IDisposable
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
    public string LockPath => Path + ".lock";

    private FileLock? _Lock;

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

    public string? Claim()
    {
        if (_Lock != null)
            return null;
        try
        {
            CreateFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing can be written there either; the writes say so when they fail.
            return null;
        }
        return FileLock.TryTake(LockPath, out _Lock) == FileLock.Outcome.HeldElsewhere
            ? "is in use by another copy of the game"
            : null;
    }

    public void Write(string text)
    {
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
        if (bytes.Length > MaxBytes)
            throw new IOException($"they would take {bytes.Length / (1024 * 1024.0):0.0} MB, more than the {MaxBytes / (1024 * 1024)} MB a start reads back");
        CreateFolder();
        // A name left over from a killed run, or put there by someone else (a link to another file), is
        // removed, never written through: deleting a link removes the link only, and the new file is
        // made exclusively, so should anything appear there meanwhile the write fails instead.
        File.Delete(TempPath);
        try
        {
            using (var f = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    /// <summary>Lets another copy own the file from now on.</summary>
    public void Dispose()
    {
        _Lock?.Dispose();
        _Lock = null;
    }

    private void CreateFolder()
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failed write is reported already; a leftover is removed by the next write.
        }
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
            {
                // Made new, so a link put at the name is never written through.
                using var f = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                f.Write(Encoding.UTF8.GetBytes(text));
            }
            return target;
        }
        throw new IOException($"there are already 1000 set-aside files beside {Path}");
    }
}
