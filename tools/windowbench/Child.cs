/*
 * Starts a program with both output streams redirected and gathers their lines, as background
 * reads deliver them, into one locked buffer. Start returns with the reading already under way;
 * the caller then polls or waits, and disposing kills a program that still runs.
 */
using System.Diagnostics;
using System.Text;

namespace WindowBench;

/// <summary>A program the bench starts, with its output kept for reading its closing report.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process _Process;
    private readonly StringBuilder _Output = new();

    private Child(Process process)
    {
        _Process = process;
    }

    public int Pid => _Process.Id;
    public bool Exited => _Process.HasExited;
    public int ExitCode => _Process.ExitCode;

    public string Output
    {
        get
        {
            lock (_Output)
                return _Output.ToString();
        }
    }

    public static Child Start(string exe, params string[] args)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var p = new Process { StartInfo = info };
        var child = new Child(p);
        p.OutputDataReceived += (_, e) => child.Keep(e.Data);
        p.ErrorDataReceived += (_, e) => child.Keep(e.Data);
        p.Start();
        // Both pipes are drained from here on, since a program blocks once a pipe nobody reads is
        // full.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return child;
    }

    /// <summary>Waits for the end, killing the program when it takes longer than the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_Process.WaitForExit(timeout))
        {
            // The timed wait can return before the last lines are delivered; this one also waits
            // for both streams to end, so Output is complete.
            _Process.WaitForExit();
            return true;
        }
        _Process.Kill(entireProcessTree: true);
        _Process.WaitForExit();
        return false;
    }

    public void Dispose()
    {
        if (!_Process.HasExited)
            WaitForExit(TimeSpan.Zero);
        _Process.Dispose();
    }

    private void Keep(string? line)
    {
        // A null line marks the end of a stream.
        if (line == null)
            return;
        lock (_Output)
            _Output.AppendLine(line);
    }
}
