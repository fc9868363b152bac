using System.Diagnostics;

namespace App.Tests;

/// <summary>The built executable as a user starts it, in a process of its own with its output kept.</summary>
internal static class GameProcess
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "MemoryGame.App.dll");

    /// <summary>A start of the program with <paramref name="args"/>; the caller adds environment or a working folder.</summary>
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Program);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Runs the start to its end within <paramref name="limit"/>: its exit code and what it wrote.</summary>
    public static async Task<(int Code, string Out, string Err)> Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            await p.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            p.Kill();
            Assert.Fail($"the program did not end within {limit.TotalSeconds:0} s");
        }
        return (p.ExitCode, await stdout, await stderr);
    }
}
