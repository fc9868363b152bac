/*
 * Checks how the program starts and refuses to start, by its exit code and the exact text it puts
 * on standard error. Some tests run the real executable as a child process through GameProcess,
 * which is the only way to give it a working folder of its own; the rest call AppRunner in process
 * with string writers. xUnit builds a new instance for each test case, so each case gets a fresh
 * temporary folder, which also serves as HOME for the child processes.
 */
using System.Diagnostics;
using App.Options;
using App.Startup;

namespace App.Tests;

/// <summary>Odd starts of the real executable: a working folder that is gone, command lines a person would not type.</summary>
public sealed class StartPathTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "app-start-" + Guid.NewGuid().ToString("N"));

    public StartPathTests() => Directory.CreateDirectory(_Folder);

    /// <summary>
    /// Throws if the folder is already gone, so a test may empty it but must not remove it.
    /// </summary>
    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>Starts the program from a working folder that is deleted just before it runs.</summary>
    private async Task<(int Code, string Err)> LaunchFromDeletedFolder(params string[] args)
    {
        var gone = Path.Combine(_Folder, "gone");
        Directory.CreateDirectory(gone);
        // A process cannot be started in a folder that does not exist, so a shell enters the
        // folder first and then removes it under itself.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        // After the script, sh takes the next argument as $0 and the one after as $1, so $1 is the
        // doomed folder. The shift drops it and leaves the program path and its arguments in "$@".
        // With exec, dotnet replaces the shell, so the exit code is the program's own.
        start.ArgumentList.Add("cd \"$1\" && rmdir \"$1\" && shift && exec dotnet \"$@\"");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(gone);
        start.ArgumentList.Add(GameProcess.Program);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["HOME"] = _Folder;
        var (code, _, err) = await GameProcess.Run(start, TimeSpan.FromSeconds(60));
        // Guards the premise: if the removal had failed, the callers would be testing an ordinary
        // start.
        Assert.False(Directory.Exists(gone));
        return (code, err);
    }

    [Fact]
    public async Task Stored_values_the_game_never_writes_are_named_and_treated_as_absent()
    {
        var prefs = Path.Combine(_Folder, "prefs.json");
        // Four values lie outside their ranges: BestSmallSteps, TotalGames, MusicOn and
        // MusicVolume. BestBigSteps, FirstRun and Lang are acceptable and must pass without a
        // warning.
        File.WriteAllText(prefs, "{\"v\":1,\"ints\":{\"BestSmallSteps\":-1,\"BestBigSteps\":30,\"TotalGames\":-5,\"MusicOn\":7,\"FirstRun\":0},\"floats\":{\"MusicVolume\":7.5},\"strings\":{\"Lang\":\"De\"}}");
        var start = GameProcess.StartInfo("--headless", "--frames", "60", "--prefs", prefs);
        start.Environment["HOME"] = _Folder;
        var (code, _, stderr) = await GameProcess.Run(start, TimeSpan.FromSeconds(60));

        Assert.Equal(AppRunner.Ok, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The order is part of the check and is not that of the file, where BestSmallSteps comes
        // first.
        Assert.Equal(
        [
            "warn: Preferences: the stored MusicOn 7 is not one the game writes (0 to 1); it is treated as not stored.",
            "warn: Preferences: the stored TotalGames -5 is not one the game writes (at least 0); it is treated as not stored.",
            "warn: Preferences: the stored BestSmallSteps -1 is not one the game writes (at least 1); it is treated as not stored.",
            "warn: Preferences: the stored MusicVolume 7.5 is not one the game writes (0 to 1); it is treated as not stored.",
        ], lines);
        // What the game can have written stays as it was; the quit stores the counter again from zero.
        var kept = File.ReadAllText(prefs);
        Assert.DoesNotContain("BestSmallSteps", kept);
        Assert.Contains("\"BestBigSteps\":30", kept);
        Assert.Contains("\"TotalGames\":0", kept);
        Assert.Contains("\"Lang\":\"De\"", kept);
    }

    [Fact]
    public async Task A_deleted_working_folder_still_finds_the_assets_beside_the_program()
    {
        var prefs = Path.Combine(_Folder, "prefs.json");
        var (code, err) = await LaunchFromDeletedFolder("--headless", "--frames", "5", "--prefs", prefs);
        // Compared ahead of the exit code, so a failed start shows its message in the test output
        // and not just a number.
        Assert.Equal("", err);
        Assert.Equal(AppRunner.Ok, code);
        // The preferences path is absolute, so it can be written even without a working folder.
        Assert.True(File.Exists(prefs));
    }

    [Theory]
    [InlineData("--prefs", "prefs.json")]
    [InlineData("--screenshot", "shot.png")]
    public async Task A_relative_file_without_a_working_folder_is_refused_in_one_line(string option, string file)
    {
        var (code, err) = await LaunchFromDeletedFolder("--headless", "--frames", "5", option, file);
        Assert.Equal(AppRunner.CannotStart, code);
        // The split drops the empty piece after the final newline; a stack trace would leave more
        // than one line and fail here.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"error: option {option} names a file relative to the working folder, which no longer exists; give its full path", line);
    }

    [Fact]
    public void A_huge_unknown_option_is_named_in_a_line_of_readable_length()
    {
        var stderr = new StringWriter();
        // 100,007 characters in all: 2 dashes, 100,000 letters, a newline and a 4-character
        // terminal sequence. Echoed raw, the newline would break the message in two and the escape
        // would act on the terminal.
        var huge = "--" + new string('x', 100_000) + "\n\u001b[2J";
        Assert.Equal(AppRunner.CannotStart, new AppRunner(new StringWriter(), stderr).Run([huge]));
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.InRange(line.Length, 40, 200);
        Assert.Contains($"({huge.Length} characters)", line);
        Assert.DoesNotContain('\u001b', line);
    }

    [Fact]
    public void A_screenshot_asked_of_a_headless_run_is_said_to_be_ignored()
    {
        var stderr = new StringWriter();
        // All paths are full ones, so the only thing left to warn about is the screenshot option
        // itself.
        var args = new[] { "--headless", "--frames", "3", "--prefs", Path.Combine(_Folder, "p.json"), "--screenshot", Path.Combine(_Folder, "s.png") };
        Assert.Equal(AppRunner.Ok, new AppRunner(new StringWriter(), stderr).Run(args));
        Assert.Equal("warn: --screenshot is ignored with --headless, which draws nothing", stderr.ToString().Trim());
        Assert.False(File.Exists(Path.Combine(_Folder, "s.png")));
    }

    [Theory]
    [InlineData("--frames", "1234567890123456789012345678901234567890123456789012345678901234567890x")]
    [InlineData("--scene", "1234567890123456789012345678901234567890123456789012345678901234567890x")]
    public void Values_echoed_in_a_refusal_are_cut_to_a_readable_length(string option, string value)
    {
        var stderr = new StringWriter();
        new AppRunner(new StringWriter(), stderr).Run([option, value]);
        // The slice needs ShownChars to be no more than the value's length; raising that constant
        // past it makes this line throw, and the test values must then grow too.
        Assert.Contains($"{value[..AppOptionsParser.ShownChars]}… ({value.Length} characters)", stderr.ToString());
    }
}
