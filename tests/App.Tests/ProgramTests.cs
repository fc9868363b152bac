/*
 * Checks exit codes and output at two levels. The display test starts a real process, because it
 * must change environment variables, while the others call AppRunner directly with string writers.
 * Each test has its own temporary folder for preferences.
 */
using System.Diagnostics;
using App.Startup;

namespace App.Tests;

/// <summary>The executable as a user starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "app-tests-" + Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>
    /// The callback edits the start after the arguments are set and before the process begins, so
    /// its changes reach only the child.
    /// </summary>
    private static (int Code, string Out, string Err) Launch(Action<ProcessStartInfo> environment, params string[] args)
    {
        var start = GameProcess.StartInfo(args);
        environment(start);
        return GameProcess.Run(start, TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9876")]
    public void Without_a_display_it_prints_one_error_line_and_exits_with_2(string? display)
    {
        var (code, stdout, stderr) = Launch(s =>
        {
            // A home of its own: the runs of this table are side by side, and a preference file is one copy's at a time.
            s.Environment["HOME"] = _Folder;
            // The child inherits the test run's variables, so both are removed; on a desktop the
            // game would otherwise find a real display. The null row leaves it with none, the
            // other names one.
            s.Environment.Remove("DISPLAY");
            s.Environment.Remove("WAYLAND_DISPLAY");
            if (display != null)
                s.Environment["DISPLAY"] = display;
        });
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("error: no display", lines[0]);
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--scene", "nosuchscene" }, 2)]
    [InlineData(new[] { "--frames" }, 2)]
    public void Options_decide_the_exit_code(string[] args, int expected)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(expected, new AppRunner(stdout, stderr).Run(args));
        // Help goes to standard output and counts as success, while a refused command line reports
        // on standard error.
        if (expected == 0)
            Assert.Contains("--headless", stdout.ToString());
        else
            Assert.StartsWith("error: ", stderr.ToString());
    }

    [Fact]
    public void A_headless_run_of_the_default_scene_ends_cleanly()
    {
        var prefs = Path.Combine(_Folder, "prefs.json");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The frame limit makes the run end by itself, and the empty error output below rules out
        // warnings too.
        Assert.Equal(AppRunner.Ok, new AppRunner(stdout, stderr).Run(new[] { "--headless", "--frames", "20", "--prefs", prefs }));
        Assert.Equal("", stderr.ToString());
    }
}
