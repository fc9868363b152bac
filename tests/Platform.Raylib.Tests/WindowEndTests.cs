using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Platform.Raylib.Tests;

/// <summary>
/// The game in its window ended from outside, on a display server of the test's own: by SIGTERM, and by
/// the server going away. Either way the game's quit stores the games counter, which only a pause or the
/// quit stores, and the end is one line and a defined exit code.
/// </summary>
public sealed class WindowEndTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "window-end-" + Guid.NewGuid().ToString("N"));

    public WindowEndTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [SkippableTheory]
    [InlineData("SIGTERM", 143, "")]
    [InlineData("display lost", 1, "error: the connection to the display was lost; the game stored what it keeps and ends\n")]
    public async Task The_game_ended_from_outside_stores_what_its_quit_stores(string end, int exitCode, string errors)
    {
        // A server of this test's own, so that it can be taken away; one set in DISPLAY is someone else's.
        Skip.If(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "DISPLAY is set: the test needs a display server of its own to stop");
        var display = new VirtualDisplay();
        try
        {
            Skip.If(display.SkipReason != null, display.SkipReason);
            var prefs = Path.Combine(_Folder, "prefs.json");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MemoryGame.App.dll"));
            start.ArgumentList.Add("--prefs");
            start.ArgumentList.Add(prefs);
            start.Environment["DISPLAY"] = display.Name;
            start.Environment["HOME"] = _Folder;
            using var game = Process.Start(start)!;
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            try
            {
                // The menu's first frames store the first-run mark; the counter is not among them.
                for (int i = 0; i < 600 && !(File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"Lang\"", StringComparison.Ordinal)); i++)
                    await Task.Delay(50);
                Assert.DoesNotContain("TotalGames", File.ReadAllText(prefs));
                if (end == "SIGTERM")
                    Assert.Equal(0, Kill(game.Id, 15));
                else
                    display.Dispose();
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
                await game.WaitForExitAsync(limit.Token);
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
            }
            Assert.Equal(exitCode, game.ExitCode);
            var said = (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("info: ", StringComparison.Ordinal));
            Assert.Equal(errors, string.Concat(said.Select(l => l + "\n")));
            Assert.Contains("\"TotalGames\":0", File.ReadAllText(prefs));
        }
        finally
        {
            display.Dispose();
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
