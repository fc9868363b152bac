using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Backends.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>
/// A display for the window tests: the one in DISPLAY when it answers, otherwise an Xvfb server
/// started for the test run and stopped with it. <see cref="SkipReason"/> is set only when neither
/// exists, so the window tests can say why they did not run.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? m_Server;

    public VirtualDisplay()
    {
        if (DisplayProbe.IsAvailable(out _))
            return;
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            SkipReason = "no display server: DISPLAY does not answer and Xvfb is not installed (Debian package xvfb)";
            return;
        }
        try
        {
            // -displayfd makes the server pick a free number and print it once it accepts clients.
            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(a);
            m_Server = Process.Start(start);
            if (m_Server == null)
            {
                SkipReason = "no display server: Xvfb did not start";
                return;
            }
            m_Server.ErrorDataReceived += (_, _) => { };
            m_Server.BeginErrorReadLine();
            var read = m_Server.StandardOutput.ReadLineAsync();
            if (!read.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(read.Result))
            {
                SkipReason = "no display server: Xvfb did not report a display within 20 s";
                return;
            }
            var display = ":" + read.Result.Trim();
            // The windowing library reads the C environment, which Environment.SetEnvironmentVariable does not change.
            setenv("DISPLAY", display, 1);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            if (!DisplayProbe.IsAvailable(out var why))
                SkipReason = $"no display server: Xvfb started on {display} but does not answer ({why})";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or AggregateException)
        {
            SkipReason = $"no display server: starting Xvfb failed ({e.Message})";
        }
    }

    /// <summary>Null when a display is there; otherwise why the window tests cannot run.</summary>
    public string? SkipReason { get; }

    public void Dispose()
    {
        if (m_Server is { HasExited: false })
        {
            m_Server.Kill();
            m_Server.WaitForExit(5000);
        }
        m_Server?.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
