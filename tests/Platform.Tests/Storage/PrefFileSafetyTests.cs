using System.Runtime.InteropServices;
using System.Text;
using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Storage;

/// <summary>
/// What the preference file's writes may touch and who may make them, on real files: links and leftovers
/// at the temporary name, a failed write, two processes on one file, and files near the size limit.
/// </summary>
public sealed class PrefFileSafetyTests : IDisposable
{
    private readonly TempFolder _Folder = new();
    private readonly Log _Log = new();

    public void Dispose() => _Folder.Dispose();

    [Theory]
    [InlineData("symbolic link")]
    [InlineData("hard link")]
    [InlineData("leftover file")]
    public void WhateverStandsAtTheTemporaryNameIsNeverWrittenThrough(string what)
    {
        var path = _Folder.File("prefs.json");
        var other = _Folder.Write("other.txt", "someone else's file");
        if (what == "symbolic link")
            File.CreateSymbolicLink(path + ".tmp", other);
        else if (what == "hard link")
            Assert.Equal(0, Link(other, path + ".tmp"));
        else
            _Folder.Write("prefs.json.tmp", "{ left by a killed run");

        using (var prefs = new PrefStore(new FilePrefMedium(path), _Log))
        {
            prefs.SetInt("TotalGames", 3);
            Assert.True(prefs.Flush());
        }

        Assert.Equal("someone else's file", File.ReadAllText(other));
        Assert.False(File.Exists(path + ".tmp") || Directory.Exists(path + ".tmp"));
        using var again = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.Equal(3, again.GetInt("TotalGames"));
        Assert.True(_Log.Lines.Count == 0, string.Join(" | ", _Log.Lines));
    }

    [Fact]
    public void AFailedWriteLeavesNoTemporaryFileBehind()
    {
        var path = _Folder.File("prefs.json");
        using var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        // A folder that takes the file's place after the start: the move at the end of the write fails.
        _Folder.Write("prefs.json/keep", "x");
        prefs.SetInt("TotalGames", 3);
        Assert.False(prefs.Flush());
        Assert.Equal(["keep"], Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        Assert.Equal(["prefs.json", "prefs.json.lock"], Directory.GetFileSystemEntries(_Folder.Path).Select(Path.GetFileName).Order());
        Assert.Contains("could not be written", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void ASecondCopyOnTheSameFileSaysSoAndNeverOverwritesTheFirstCopysRecords()
    {
        var path = _Folder.File("cfg/prefs.json");
        // The first copy, in a process of its own, owns the file and has played a little.
        using var first = ChildProcessEntry.Start("pref-owner", path);
        Assert.Equal("ok", first.StandardOutput.ReadLine());
        Send(first, "TotalGames 7");

        // The second copy starts while the first runs: it reads the file, says once that it is not its own to write.
        using (var second = new PrefStore(new FilePrefMedium(path), _Log))
        {
            Assert.Equal(7, second.GetInt("TotalGames"));
            Assert.Contains("in use by another copy of the game", Assert.Single(_Log.Lines));
            Assert.True(second.WritesBlocked);

            Send(first, "TotalGames 14");
            Send(first, "BestSmallSteps 12");
            // The second copy changes its language and quits, while the first plays on.
            second.SetString("Lang", "De");
            second.Flush();
            second.Flush(evenWhilePausing: true);
        }
        Send(first, "MusicVolume 3");
        first.StandardInput.WriteLine("quit");
        Assert.True(first.WaitForExit(20_000));
        Assert.Equal(0, first.ExitCode);

        // Once the first copy has ended, the next start owns the file and finds every record the first stored.
        using var next = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.Equal((14, 12, 3), (next.GetInt("TotalGames"), next.GetInt("BestSmallSteps"), next.GetInt("MusicVolume")));
        Assert.False(next.WritesBlocked);
        Assert.Single(_Log.Lines);
    }

    [Fact]
    public void ALargeFileIsWrittenBackInAFormTheNextStartReads()
    {
        // A compact file of 3.5 MB, as an earlier version or an editor may leave: written indented or with
        // its letters escaped it would exceed what a start reads.
        var text = new StringBuilder("{\"v\":1,\"ints\":{");
        for (int i = 0; i < 150_000; i++)
            text.Append(i == 0 ? "" : ",").Append($"\"key{i:d7}\":{i}");
        text.Append("},\"strings\":{\"Name\":\"").Append(string.Concat(Enumerable.Repeat("Привет", 40_000))).Append("\"}}");
        var path = _Folder.Write("prefs.json", text.ToString());
        Assert.InRange(new FileInfo(path).Length, 3_000_000, FilePrefMedium.MaxBytes);

        using (var prefs = new PrefStore(new FilePrefMedium(path), _Log))
        {
            prefs.SetInt("TotalGames", 9);
            Assert.True(prefs.Flush());
        }

        Assert.InRange(new FileInfo(path).Length, 3_000_000, FilePrefMedium.MaxBytes);
        using var again = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.False(again.StartedFromBadFile, string.Join("\n", _Log.Lines));
        Assert.Equal((9, 149_999), (again.GetInt("TotalGames"), again.GetInt("key0149999")));
        Assert.Empty(_Log.Lines);
    }

    [Fact]
    public void WhatARestartWouldRefuseIsNeverWritten()
    {
        var path = _Folder.File("prefs.json");
        using var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        prefs.SetInt("TotalGames", 9);
        prefs.Flush();
        prefs.SetString("Huge", new string('x', FilePrefMedium.MaxBytes));
        Assert.False(prefs.Flush());
        Assert.Contains("more than the 4 MB a start reads back", Assert.Single(_Log.Lines));
        Assert.Equal(9, PrefStore.InMemory(_Log, File.ReadAllText(path)).GetInt("TotalGames"));
    }

    [Fact]
    public void ALargeStoreChangedAtEveryFrameIsWrittenAboutOnceASecondAndWhollyAtQuit()
    {
        double now = 0;
        var medium = new MemoryPrefMedium();
        var prefs = new PrefStore(medium, _Log, () => now);
        prefs.SetString("Notes", new string('n', PrefStore.LargeChars));
        // Two seconds of a volume slider dragged at 60 frames a second.
        for (int frame = 0; frame < 120; frame++, now += 1.0 / 60)
        {
            prefs.SetFloat("MusicVolume", frame / 120f);
            prefs.Flush();
        }
        Assert.InRange(medium.Writes, 2, 3);
        prefs.Flush(evenWhilePausing: true);
        Assert.Contains("\"MusicVolume\":0.99166", medium.Text);

        // A small store is still written at the end of every frame that changed it.
        var small = new MemoryPrefMedium();
        var quick = new PrefStore(small, _Log, () => now);
        for (int frame = 0; frame < 10; frame++, now += 1.0 / 60)
        {
            quick.SetInt("Frame", frame);
            quick.Flush();
        }
        Assert.Equal(10, small.Writes);
    }

    private static void Send(System.Diagnostics.Process child, string command)
    {
        child.StandardInput.WriteLine(command);
        Assert.Equal("ok", child.StandardOutput.ReadLine());
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link(string existing, string added);
}
