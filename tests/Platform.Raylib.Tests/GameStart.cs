using System.Diagnostics;

namespace Platform.Raylib.Tests;

/// <summary>The game itself, started as a player starts it, in a child process with the environment given.</summary>
public static class GameStart
{
    /// <summary>The exit code (-1 when it had to be killed after <paramref name="limit"/>), standard error, and how long it took.</summary>
    public static (int Code, string Errors, TimeSpan Took) Run(IReadOnlyDictionary<string, string?> environment, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MemoryGame.App.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
        {
            if (value == null)
                start.Environment.Remove(key);
            else
                start.Environment[key] = value;
        }
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, stderr.Result + "\n(killed after " + limit + ")", watch.Elapsed);
        }
        _ = stdout.Result;
        return (p.ExitCode, stderr.Result, watch.Elapsed);
    }
}
