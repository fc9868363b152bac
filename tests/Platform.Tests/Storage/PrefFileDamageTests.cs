/*
 * Starts PrefStore over FilePrefMedium where the preference path is torn, too large, read-only,
 * blocked or no regular file at all. A typical test puts the obstacle in place, opens a store,
 * sets a value and flushes, then checks the disk and the log. Two outcomes recur: bad content is
 * moved aside under a .bad name, while a path that must not be replaced stays as it is and changes
 * live in memory. Log lines are counted too, so a lasting fault may not be reported at each flush.
 */
using System.Diagnostics;
using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Storage;

/// <summary>Damaged and unusual preference files on a real folder: what is read, what is kept, what is written.</summary>
public sealed class PrefFileDamageTests : IDisposable
{
    private const string Settings = "{\"v\":1,\"ints\":{\"MusicOn\":0,\"TotalGames\":40},\"strings\":{\"Lang\":\"De\"}}";
    private readonly TempFolder _Folder = new();
    private readonly Log _Log = new();

    public void Dispose() => _Folder.Dispose();

    [Fact]
    public void ASecondDamagedFileNeverReplacesTheFirstOneSetAside()
    {
        var path = _Folder.Write("prefs.json", "{ first torn");
        // Disposed at once, because a store on the file owns it and the next one has to be able to
        // take it over.
        new PrefStore(new FilePrefMedium(path), _Log).Dispose();
        _Folder.Write("prefs.json", "{ second torn");
        new PrefStore(new FilePrefMedium(path), _Log).Dispose();
        _Folder.Write("prefs.json", "{ third torn");
        new PrefStore(new FilePrefMedium(path), _Log).Dispose();

        Assert.Equal("{ first torn", File.ReadAllText(path + ".bad"));
        Assert.Equal("{ second torn", File.ReadAllText(path + ".bad.1"));
        Assert.Equal("{ third torn", File.ReadAllText(path + ".bad.2"));
        Assert.Equal(3, _Log.Lines.Count);
        Assert.EndsWith($"kept as {path}.bad.2.", _Log.Lines[2]);
    }

    [Fact]
    public void AFolderWhereTheFileBelongsIsLeftAloneAndNeverWrittenTo()
    {
        var path = _Folder.File("prefs.json");
        Directory.CreateDirectory(path);
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        prefs.SetInt("MusicOn", 0);
        for (int frame = 0; frame < 300; frame++)
            prefs.Flush();

        Assert.True(Directory.Exists(path));
        // The exact listing also rules out a temporary file, a lock or a .bad copy beside the
        // folder.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_Folder.Path).Select(Path.GetFileName));
        Assert.Contains("is a folder", Assert.Single(_Log.Lines));
        Assert.Equal(0, prefs.GetInt("MusicOn", 1));
    }

    [Fact]
    public void AFailingWriteIsTriedEverySecondsNotEveryFrame()
    {
        // A file where the folder should be: every write fails, as on a full or broken disk.
        _Folder.Write("blocked", "not a folder");
        var medium = new CountingMedium(new FilePrefMedium(_Folder.File("blocked/prefs.json")));
        double now = 0;
        var prefs = new PrefStore(medium, _Log, () => now);
        prefs.SetInt("MusicOn", 0);
        // The clock moves 1/60 s a frame, so 300 frames make 5 s. With pauses of 2 s and then 4 s,
        // tries fall at about 0 and 2 s, and the next is due only after the loop has ended.
        for (int frame = 0; frame < 300; frame++, now += 1.0 / 60)
            prefs.Flush();

        // Five seconds of frames: the first try and the retries after 2 s and 2 + 4 s at most.
        Assert.InRange(medium.Writes, 1, 3);
        Assert.Single(_Log.Lines);
    }

    [Fact]
    public void AReadOnlyFileIsReadButNeverReplaced()
    {
        if (OperatingSystem.IsWindows())
            return;
        var path = _Folder.Write("prefs.json", Settings);
        // On Unix a rename over a file needs write permission on the folder, not on the file, so
        // this mode alone would not stop a replacement; the store has to heed it itself.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.Equal((0, 40, "De"), (prefs.GetInt("MusicOn", 1), prefs.GetInt("TotalGames"), prefs.GetString("Lang")));

        prefs.SetInt("TotalGames", 41);
        prefs.Flush();
        prefs.Flush(evenWhilePausing: true);

        Assert.Equal(Settings, File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(path));
        Assert.Equal(41, prefs.GetInt("TotalGames"));
        Assert.Contains("read-only", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void ADeviceBehindTheNameIsNeitherReadNorReplaced()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A link, so that even a faulty rename would move the link and never the device itself.
        var path = _Folder.File("prefs.json");
        // Reading /dev/zero never reaches an end, so the store must find out what stands at the
        // path before it reads; the time limit below guards that.
        File.CreateSymbolicLink(path, "/dev/zero");
        var started = Stopwatch.StartNew();
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        prefs.SetInt("MusicOn", 0);
        prefs.Flush(evenWhilePausing: true);

        Assert.True(started.Elapsed < TimeSpan.FromSeconds(5));
        Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_Folder.Path).Select(Path.GetFileName));
        Assert.Contains("not a regular file", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void APipeBehindTheNameDoesNotHangTheStart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = _Folder.File("prefs.json");
        // Opening a pipe for reading normally blocks until a writer opens the other end, so a
        // store that did so would hang here. The wait makes sure the pipe exists before the store
        // looks.
        using (var mkfifo = Process.Start("mkfifo", [path]))
            mkfifo.WaitForExit();
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        prefs.SetInt("MusicOn", 0);
        prefs.Flush(evenWhilePausing: true);

        Assert.Equal(FileKind.Kind.Other, FileKind.Of(path));
        Assert.Contains("not a regular file", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void AnOversizedFileIsSetAsideAndNotTaken()
    {
        var path = _Folder.File("prefs.json");
        // SetLength gives the file its size without content being written; one byte over the limit
        // is the smallest size to be refused.
        using (var f = File.Create(path))
            f.SetLength(FilePrefMedium.MaxBytes + 1);
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);

        Assert.True(prefs.StartedFromBadFile);
        Assert.Equal(FilePrefMedium.MaxBytes + 1, new FileInfo(path + ".bad").Length);
        Assert.Contains("larger than", Assert.Single(_Log.Lines));
    }

    /// <summary>Counts the writes that reach the file.</summary>
    private sealed class CountingMedium(IPrefMedium inner) : IPrefMedium
    {
        public int Writes { get; private set; }
        public string Name => inner.Name;
        public string? Read() => inner.Read();
        public string SetAsideBad(string? text) => inner.SetAsideBad(text);

        public void Write(string text)
        {
            // Counted before the call is passed on, so a write that throws counts too; the retry
            // test depends on this, as its writes fail.
            Writes++;
            inner.Write(text);
        }
    }
}
