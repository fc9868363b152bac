/*
 * Pins down PrefStore's rules for typed keys, change tracking, retries and bad input. Where a
 * fault is needed, MemoryPrefMedium is told to throw on read, write or setting aside; real files
 * serve the tests that follow values and damaged content through restarts. Values that were set
 * stay readable from memory even when a flush fails, and Flush returns false both for a failed
 * write and while a retry is not yet due. Tests that pass their own clock move time by changing a
 * local variable.
 */
using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Storage;

public sealed class PrefStoreTests
{
    private readonly Log _Log = new();

    [Fact]
    public void MissingKeysAndKeysOfAnotherTypeGiveTheCallersDefault()
    {
        var prefs = PrefStore.InMemory(_Log);
        Assert.Equal(int.MaxValue, prefs.GetInt("BestSmallSteps", int.MaxValue));
        Assert.Equal(0.25f, prefs.GetFloat("MusicVolume", 0.25f));
        Assert.Equal("En", prefs.GetString("Lang", "En"));

        prefs.SetFloat("MusicVolume", 0.75f);
        prefs.SetString("Lang", "De");
        // The key now holds the float 0.75, so asking for an int gives the default 3 and not a
        // converted value.
        Assert.Equal(3, prefs.GetInt("MusicVolume", 3));
        Assert.Equal("x", prefs.GetString("MusicVolume", "x"));
        Assert.Equal(1f, prefs.GetFloat("Lang", 1f));
        // Setting a key under a new type replaces it.
        prefs.SetInt("MusicVolume", 1);
        Assert.Equal((1, 9f), (prefs.GetInt("MusicVolume"), prefs.GetFloat("MusicVolume", 9f)));
    }

    [Fact]
    public void FlushWritesOnlyWhenSomethingChanged()
    {
        var medium = new MemoryPrefMedium();
        var prefs = new PrefStore(medium, _Log);
        prefs.Flush();
        Assert.Equal(0, medium.Writes);
        prefs.SetInt("MusicOn", 0);
        prefs.SetInt("SoundsOn", 1);
        prefs.Flush();
        prefs.Flush();
        // Setting the value already held is no change, so the count stays at the one write that
        // carried both keys.
        prefs.SetInt("MusicOn", 0);
        prefs.Flush();
        Assert.Equal(1, medium.Writes);
        Assert.False(prefs.HasChanges);
    }

    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("cfg/MemoryGame/prefs.json");
        var prefs = new PrefStore(new FilePrefMedium(path), _Log);
        prefs.SetInt("TotalGames", 12);
        prefs.SetFloat("MusicVolume", 0.1f);
        prefs.SetString("Lang", "Ru");
        // Quotes, a line break and letters beyond ASCII would expose a mistake in escaping or
        // encoding.
        prefs.SetString("Quote", "\"Klick\" – Привет\n");
        prefs.SetInt("Min", int.MinValue);
        Assert.True(prefs.Flush());
        // The first store owns the file until it is disposed; without this the second could not
        // take it over.
        prefs.Dispose();

        using var again = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.Equal((12, 0.1f, "Ru", "\"Klick\" – Привет\n", int.MinValue),
            (again.GetInt("TotalGames"), again.GetFloat("MusicVolume"), again.GetString("Lang"), again.GetString("Quote"), again.GetInt("Min")));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(_Log.Lines);
    }

    /// <summary>
    /// The cases are, in order: an unclosed object, a root that is no object, a missing version,
    /// another version, a string and a fraction where an int belongs, an array as a section, a
    /// number as a string value, and text that is no JSON. Some hold a MusicOn of 0, yet the test
    /// expects its default 1, so a refused file must not be taken in part.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":1,\"ints\":{\"MusicOn\":0}")]
    [InlineData("[]")]
    [InlineData("{\"ints\":{\"MusicOn\":0}}")]
    [InlineData("{\"v\":2,\"ints\":{}}")]
    [InlineData("{\"v\":1,\"ints\":{\"MusicOn\":\"0\"}}")]
    [InlineData("{\"v\":1,\"ints\":{\"MusicOn\":1.5}}")]
    [InlineData("{\"v\":1,\"floats\":[]}")]
    [InlineData("{\"v\":1,\"strings\":{\"Lang\":3}}")]
    [InlineData("\u0000\u0001garbage")]
    public void CorruptFileIsKeptAsBadLoggedOnceAndDefaultsAreUsed(string content)
    {
        using var folder = new TempFolder();
        var path = folder.Write("prefs.json", content);
        using (var prefs = new PrefStore(new FilePrefMedium(path), _Log))
        {
            Assert.True(prefs.StartedFromBadFile);
            Assert.Equal(1, prefs.GetInt("MusicOn", 1));
            Assert.Equal(content, File.ReadAllText(path + ".bad"));
            Assert.Single(_Log.Lines);
            Assert.Contains(".bad", _Log.Lines[0]);
        }

        // The next start finds no file, so it neither logs again nor touches the kept copy.
        using (var next = new PrefStore(new FilePrefMedium(path), _Log))
        {
            Assert.False(next.StartedFromBadFile);
            Assert.Single(_Log.Lines);
            next.SetInt("MusicOn", 0);
            next.Flush();
        }
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        using var last = new PrefStore(new FilePrefMedium(path), _Log);
        Assert.Equal(0, last.GetInt("MusicOn", 1));
    }

    /// <summary>
    /// With a first pause of P, the writes fail at 0 and P, and the second failure sets a pause of
    /// 2P, so the next try is due at 3P. The third flush comes at 2P and returns false although the
    /// fault is gone; the forced flush then writes without waiting.
    /// </summary>
    [Fact]
    public void FailedWriteIsLoggedOnceKeepsTheValuesAndIsRetriedAfterAPause()
    {
        double now = 0;
        var medium = new MemoryPrefMedium { WriteFault = new IOException("disk full") };
        var prefs = new PrefStore(medium, _Log, () => now);
        prefs.SetInt("AskedAboutReview", 1);
        Assert.False(prefs.Flush());
        now += PrefStore.FirstRetrySeconds;
        Assert.False(prefs.Flush());
        Assert.Single(_Log.Lines, l => l.Contains("disk full"));
        Assert.Equal(1, prefs.GetInt("AskedAboutReview"));
        medium.WriteFault = null;
        // The pause after the second failure is twice the first; quit tries at once.
        now += PrefStore.FirstRetrySeconds;
        Assert.False(prefs.Flush());
        Assert.True(prefs.Flush(evenWhilePausing: true));
        Assert.Contains("\"AskedAboutReview\":1", medium.Text);
    }

    /// <summary>
    /// Pairs a fault with the words the log must use for it. The first three get a fixed phrase in
    /// place of the system's message, which names a path; the last keeps its message, without the
    /// full stop.
    /// </summary>
    public static TheoryData<Exception, string> WriteFaults => new()
    {
        { new UnauthorizedAccessException("Access to the path '/home/p/.config/MemoryGame/prefs.json.tmp' is denied."), "(permission denied)" },
        { new IOException("No space left on device : '/home/p/.config/MemoryGame/prefs.json.tmp'", 28), "(the disk is full)" },
        { new PathTooLongException("The path '/x' is too long, or a component of the specified path is too long."), "(the name is too long)" },
        { new IOException("Input/output error."), "(Input/output error)" },
    };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void AFailedWriteIsExplainedInTheGamesOwnWords(Exception fault, string said)
    {
        var prefs = new PrefStore(new MemoryPrefMedium { WriteFault = fault }, _Log);
        prefs.SetInt("TotalGames", 1);
        prefs.Flush();
        var line = Assert.Single(_Log.Lines);
        Assert.Contains($"could not be written to memory {said}; the changes are kept", line);
    }

    [Fact]
    public void UnreadableStoreIsSetAsideBeforeAnyWrite()
    {
        // The read throws, so the store never sees the text, yet the medium must still hold the 40
        // as set aside once the new value has been flushed.
        var medium = new MemoryPrefMedium("{\"v\":1,\"ints\":{\"TotalGames\":40}}") { ReadFault = new IOException("locked") };
        var prefs = new PrefStore(medium, _Log);
        Assert.True(prefs.StartedFromBadFile);
        Assert.Equal(0, prefs.GetInt("TotalGames"));
        prefs.SetInt("TotalGames", 1);
        prefs.Flush();
        Assert.Contains("\"TotalGames\":40", medium.BadText);
        Assert.Contains("locked", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void StoreThatCannotBeSetAsideIsNeverOverwritten()
    {
        var medium = new MemoryPrefMedium("{ torn") { SetAsideFault = new UnauthorizedAccessException("read-only folder") };
        var prefs = new PrefStore(medium, _Log);
        prefs.SetInt("MusicOn", 0);
        Assert.False(prefs.Flush());
        // The torn text is untouched and no write was tried, while the value set is still served:
        // 0, not the default 1.
        Assert.Equal(("{ torn", 0, 0), (medium.Text, medium.Writes, prefs.GetInt("MusicOn", 1)));
        Assert.Contains("in memory only", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void NonFiniteFloatIsRefusedSoTheFileStaysWritable()
    {
        var prefs = PrefStore.InMemory(_Log);
        // JSON has no number for NaN. The refusal must come before the store changes, hence the
        // check that nothing waits to be written.
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("MusicVolume", float.NaN));
        Assert.False(prefs.HasChanges);
    }
}
