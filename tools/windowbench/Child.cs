/*
 * Runs a program with both output streams redirected and collects their lines in one buffer. Start
 * attaches the handlers, launches the process and begins the asynchronous reads; callers then
 * poll, wait or dispose. The read callbacks come on other threads, so the buffer is touched only
 * under its lock.
 */
using System.Diagnostics;
using System.Text;

namespace WindowBench;

/// <summary>A program the bench starts, with its output kept for reading its closing report.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process m_Process;
    private readonly StringBuilder m_Output = new();

    private Child(Process process)
    {
        m_Process = process;
    }

    public int Pid => m_Process.Id;
    public bool Exited => m_Process.HasExited;
    public int ExitCode => m_Process.ExitCode;

    public string Output
    {
        get
        {
            lock (m_Output)
                return m_Output.ToString();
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
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return child;
    }

    /// <summary>Waits for the end, killing the program when it takes longer than the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (m_Process.WaitForExit(timeout))
        {
            // The timed wait can return before the asynchronous reads finish; this one waits until
            // both streams have ended, so Output is complete.
            m_Process.WaitForExit();
            return true;
        }
        m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
        return false;
    }

    public void Dispose()
    {
        // A zero timeout makes WaitForExit kill at once a program that still runs, with its child
        // processes.
        if (!m_Process.HasExited)
            WaitForExit(TimeSpan.Zero);
        m_Process.Dispose();
    }

    private void Keep(string? line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line == null)
            return;
        lock (m_Output)
            m_Output.AppendLine(line);
    }
}
