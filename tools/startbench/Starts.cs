using System.Diagnostics;
using System.Runtime.InteropServices;

namespace StartBench;

/// <summary>Starts the programs in turn, each start a player's first, and keeps each one's wall and CPU time.</summary>
public static class Starts
{
    /// <summary>Per program, in the order given: the wall and CPU seconds of every start.</summary>
    public static Dictionary<string, List<(double Wall, double Cpu)>>? Alternating(IReadOnlyList<Measured> programs, int rounds, string work)
    {
        var results = programs.ToDictionary(p => p.Name, _ => new List<(double, double)>());
        for (int round = 0; round < rounds; round++)
        {
            // The order turns every round, so no program always follows the same one.
            for (int k = 0; k < programs.Count; k++)
            {
                var program = programs[(round + k) % programs.Count];
                var home = Directory.CreateTempSubdirectory("startbench-home-").FullName;
                try
                {
                    var (code, wall, cpu) = Once(program, home);
                    if (code != 0)
                    {
                        Console.Error.WriteLine($"error: {program.Name} ended with exit code {code} in round {round + 1}");
                        return null;
                    }
                    results[program.Name].Add((wall, cpu));
                }
                finally
                {
                    Directory.Delete(home, recursive: true);
                }
            }
        }
        return results;
    }

    private static (int Code, double Wall, double Cpu) Once(Measured program, string home)
    {
        var info = new ProcessStartInfo(program.Executable)
        {
            WorkingDirectory = home,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in program.Arguments)
            info.ArgumentList.Add(a);
        info.Environment["HOME"] = home;
        foreach (var v in new[] { "XDG_CACHE_HOME", "XDG_CONFIG_HOME", "XDG_DATA_HOME", "DOTNET_TieredPGO" })
            info.Environment.Remove(v);
        double before = ChildrenCpu();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        double wall = clock.Elapsed.TotalSeconds;
        return (p.ExitCode, wall, ChildrenCpu() - before);
    }

    public static string Load() => string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));

    /// <summary>User and system time of every child reaped so far; the starts run one at a time, so a difference is one start's.</summary>
    private static double ChildrenCpu()
    {
        if (getrusage(RusageChildren, out var u) != 0)
            throw new InvalidOperationException("getrusage failed");
        return u.UserSeconds + u.UserMicros / 1e6 + u.SystemSeconds + u.SystemMicros / 1e6;
    }

    private const int RusageChildren = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        // The fourteen counters that follow the times; unread.
        public long C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrusage(int who, out Rusage usage);
}
