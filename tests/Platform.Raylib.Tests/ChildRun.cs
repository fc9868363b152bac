using System.Diagnostics;

namespace Platform.Raylib.Tests;

/// <summary>
/// Runs a window scenario in a child process of this test assembly. Raylib's native code can take the
/// whole process down (a failed GL start, a driver fault); in a child that is a reported failure, and a
/// run that died by a signal is tried once more before it counts.
/// </summary>
public sealed class ChildRun
{
    private ChildRun(int exitCode, string stdout, string stderr, int attempts)
    {
        ExitCode = exitCode;
        Output = stdout;
        Errors = stderr;
        Attempts = attempts;
        Facts = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.Contains('='))
            .Select(l => l.Split('=', 2))
            .GroupBy(p => p[0])
            .ToDictionary(g => g.Key, g => g.Last()[1]);
    }

    public int ExitCode { get; }
    public string Output { get; }
    public string Errors { get; }
    public int Attempts { get; }

    /// <summary>The "key=value" lines the scenario printed.</summary>
    public IReadOnlyDictionary<string, string> Facts { get; }

    public string Describe() => $"exit code {ExitCode} after {Attempts} attempt(s)\nstdout:\n{Output}\nstderr:\n{Errors}";

    public static ChildRun Start(string scenario, string folder, IReadOnlyDictionary<string, string?> environment)
    {
        ChildRun? run = null;
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            run = Once(scenario, folder, environment, attempt);
            // 128 + signal number: killed by a signal, not a scenario that reported failure.
            if (run.ExitCode < 128)
                break;
        }
        return run!;
    }

    private static ChildRun Once(string scenario, string folder, IReadOnlyDictionary<string, string?> environment, int attempt)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        start.ArgumentList.Add(TestProgram.ScenarioCommand);
        start.ArgumentList.Add(scenario);
        start.ArgumentList.Add(folder);
        foreach (var (key, value) in environment)
        {
            if (value == null)
                start.Environment.Remove(key);
            else
                start.Environment[key] = value;
        }
        using var p = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return new ChildRun(-1, stdout.Result, stderr.Result + "\n(timed out)", attempt);
        }
        return new ChildRun(p.ExitCode, stdout.Result, stderr.Result, attempt);
    }
}
