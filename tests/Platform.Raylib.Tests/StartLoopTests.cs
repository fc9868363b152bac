using System.Diagnostics;

namespace Platform.Raylib.Tests;

/// <summary>
/// The game's window, started and ended again and again on a display that has no other client, so the
/// server resets between the starts as an idle one does. Every start must open its window and end
/// cleanly; a start that fell into the reset or crashed in the window's start shows as another exit code.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class StartLoopTests : IDisposable
{
    private const int Starts = 40;

    private readonly VirtualDisplay _Display = new(resetsWhenIdle: true);
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "start-loop-" + Guid.NewGuid().ToString("N"));

    public StartLoopTests() => Directory.CreateDirectory(_Folder);

    public void Dispose()
    {
        _Display.Dispose();
        Directory.Delete(_Folder, recursive: true);
    }

    [SkippableFact]
    public void Forty_window_starts_in_a_row_all_open_and_end_with_exit_code_0()
    {
        Skip.If(_Display.SkipReason != null, _Display.SkipReason);
        var codes = new Dictionary<int, int>();
        string? firstFailure = null;
        for (int i = 0; i < Starts; i++)
        {
            var (code, errors) = StartGame("--frames", "2", "--prefs", Path.Combine(_Folder, "prefs.json"));
            codes[code] = codes.GetValueOrDefault(code) + 1;
            if (code != 0)
                firstFailure ??= $"start {i + 1}: exit code {code}\n{errors}";
        }
        var counted = string.Join(", ", codes.OrderBy(c => c.Key).Select(c => $"exit {c.Key}: {c.Value}"));
        Assert.True(codes.GetValueOrDefault(0) == Starts, counted + "\n" + firstFailure);
    }

    private (int Code, string Errors) StartGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MemoryGame.App.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _Display.Name;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "(timed out)");
        }
        return (p.ExitCode, stderr.Result);
    }
}
