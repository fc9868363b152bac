using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Storage;

/// <summary>A writer killed at random moments never leaves a torn preference file behind.</summary>
public sealed class PrefCrashTests
{
    [Fact]
    public void FileKilledMidWriteAlwaysReadsBackWhole()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var random = new Random(1234);
        int lastCounter = 0;
        for (int round = 1; round <= 6; round++)
        {
            using var child = ChildProcessEntry.Start("pref-writer", path, round.ToString());
            try
            {
                // Wait (bounded) until this round's writer has written at least once, then kill it at a random moment.
                for (int i = 0; i < 500 && !WroteRound(path, round); i++)
                    Thread.Sleep(10);
                Thread.Sleep(random.Next(0, 40));
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }

            var log = new Log();
            using var prefs = new PrefStore(new FilePrefMedium(path), log);
            Assert.False(prefs.StartedFromBadFile, string.Join("\n", log.Lines));
            int counter = prefs.GetInt("counter");
            Assert.True(counter / 1_000_000 == round, $"round {round}: the writer wrote nothing (counter {counter})");
            Assert.Equal(ChildProcessEntry.Blob(counter), prefs.GetString("blob"));
            Assert.False(File.Exists(path + ".bad"));
            lastCounter = counter;
        }
        Assert.True(lastCounter > 0);
    }

    private static bool WroteRound(string path, int round)
    {
        try
        {
            // Read only: a store on the file would own it, and the writer starting meanwhile could not.
            return PrefStore.InMemory(new Log(), File.ReadAllText(path)).GetInt("counter") / 1_000_000 == round;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
