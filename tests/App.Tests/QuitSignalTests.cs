using System.Diagnostics;
using System.Runtime.InteropServices;

namespace App.Tests;

/// <summary>The system's requests to end reach a running game as its own quit, which stores what a quit stores.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "app-signals-" + Guid.NewGuid().ToString("N"));

    public QuitSignalTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public async Task A_signal_during_play_ends_the_game_through_its_quit(int signal)
    {
        var prefs = Path.Combine(_Folder, $"prefs-{signal}.json");
        var start = GameProcess.StartInfo("--headless", "--frames", "100000000", "--prefs", prefs);
        start.Environment["HOME"] = _Folder;
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            // The first frames store the first-run mark; the games counter is stored only by a pause or the quit.
            for (int i = 0; i < 600 && !File.Exists(prefs); i++)
                await Task.Delay(50);
            Assert.True(File.Exists(prefs), "the game never started");
            Assert.DoesNotContain("TotalGames", File.ReadAllText(prefs));
            Assert.Equal(0, Kill(p.Id, signal));
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await p.WaitForExitAsync(limit.Token);
        }
        finally
        {
            if (!p.HasExited)
                p.Kill();
        }
        Assert.Equal(128 + signal, p.ExitCode);
        Assert.Equal("", await stderr);
        Assert.Contains("\"TotalGames\":0", File.ReadAllText(prefs));
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
