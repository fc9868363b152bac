/*
 * Starts one copy as a real process on a prepared preference file, waits until it has written to
 * that file, then runs a second copy inside the test on the same path. The second must refuse with
 * one exact line, and the records must still be there once the first is gone.
 */
using System.Diagnostics;
using App.Startup;

namespace App.Tests;

/// <summary>Two copies of the game on one preference file: the second stops before it could lose anything, the first keeps every record.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "app-copies-" + Guid.NewGuid().ToString("N"));

    public SecondCopyTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Fact]
    public async Task A_second_copy_on_the_same_file_says_so_in_one_line_and_stops()
    {
        var prefs = Path.Combine(_Folder, "prefs.json");
        // The file has no "Lang" entry, so its later appearance shows that the first copy has
        // written.
        File.WriteAllText(prefs, "{\"v\":1,\"ints\":{\"TotalGames\":14,\"BestSmallSteps\":12,\"FirstRun\":0},\"floats\":{\"MusicVolume\":0.5}}");
        var start = GameProcess.StartInfo("--headless", "--frames", "100000000", "--prefs", prefs);
        start.Environment["HOME"] = _Folder;
        using var first = Process.Start(start)!;
        var firstErrors = first.StandardError.ReadToEndAsync();
        // Polls for up to 600 * 50 ms = 30 seconds.
        try
        {
            // The first copy owns the file once its first frame has stored the first-run mark.
            for (int i = 0; i < 600 && !File.ReadAllText(prefs).Contains("\"Lang\"", StringComparison.Ordinal); i++)
                await Task.Delay(50);

            var stderr = new StringWriter();
            // The frame limit keeps the test from hanging should this copy start after all.
            int code = new AppRunner(new StringWriter(), stderr).Run(["--headless", "--frames", "30", "--prefs", prefs]);

            Assert.Equal(AppRunner.CannotStart, code);
            Assert.Equal($"error: the preferences {prefs} is in use by another copy of the game; close that copy first, or give this one a file of its own with --prefs",
                stderr.ToString().TrimEnd('\n'));
        }
        finally
        {
            // A kill gives the first copy no chance to save on quitting, so the checks below see
            // what was already on disk.
            first.Kill();
        }
        // The file is read, and the folder deleted, only after the process has ended.
        await first.WaitForExitAsync();
        _ = await firstErrors;
        var kept = File.ReadAllText(prefs);
        Assert.Contains("\"TotalGames\":14", kept);
        Assert.Contains("\"BestSmallSteps\":12", kept);
        Assert.Contains("\"MusicVolume\":0.5", kept);
    }
}
