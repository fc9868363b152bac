using System.Diagnostics;

namespace Platform.Raylib.Tests;

/// <summary>
/// A display for the window tests: the one in DISPLAY when set, otherwise an Xvfb server started for the
/// test run and stopped with it. <see cref="SkipReason"/> is set only when no display server can be
/// started, so the window tests can say why they did not run. The windows themselves open in child
/// processes, which get <see cref="Name"/> as their DISPLAY.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _Server;
    private readonly DisplayConnection? _KeepAlive;
    private bool _Disposed;

    /// <summary>
    /// With <paramref name="resetsWhenIdle"/> the server is started as a desktop's would be, without
    /// -terminate, and nothing of ours stays connected: it resets itself whenever its last client leaves,
    /// which is what a window starting on an otherwise empty display meets. A server given
    /// <paramref name="serverArguments"/> of its own is always started, and also resets when idle.
    /// </summary>
    /// <remarks>
    /// With <paramref name="screen"/> (such as "800x600x24") a server of that screen size is always started,
    /// even where DISPLAY is set, for tests of how the window meets a screen of a given size.
    /// </remarks>
    public VirtualDisplay(bool resetsWhenIdle = false, IReadOnlyList<string>? serverArguments = null, string? screen = null)
    {
        resetsWhenIdle |= serverArguments != null;
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && serverArguments == null && screen == null)
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            SkipReason = "no display server: DISPLAY is not set and Xvfb is not installed (Debian package xvfb)";
            return;
        }
        try
        {
            // -displayfd makes the server pick a free number and print it once it accepts clients;
            // -terminate ends it when its last client leaves. This process stays a client until it is
            // done, so the server cannot outlive a test run that crashed.
            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen ?? "1280x720x24", "-nolisten", "tcp" }.Concat(serverArguments ?? []))
                start.ArgumentList.Add(a);
            if (!resetsWhenIdle)
                start.ArgumentList.Add("-terminate");
            _Server = Process.Start(start);
            if (_Server == null)
            {
                SkipReason = "no display server: Xvfb did not start";
                return;
            }
            _Server.ErrorDataReceived += (_, _) => { };
            _Server.BeginErrorReadLine();
            var read = _Server.StandardOutput.ReadLineAsync();
            if (!read.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(read.Result))
            {
                SkipReason = "no display server: Xvfb did not report a display within 20 s";
                return;
            }
            Name = ":" + read.Result.Trim();
            if (resetsWhenIdle)
                return;
            _KeepAlive = DisplayConnection.TryOpen(Name);
            if (_KeepAlive == null)
                SkipReason = $"no display server: Xvfb reported {Name} but does not accept connections";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or AggregateException)
        {
            SkipReason = $"no display server: starting Xvfb failed ({e.Message})";
        }
    }

    /// <summary>The display's name for DISPLAY, or null when there is none.</summary>
    public string? Name { get; }

    /// <summary>Null when a display is there; otherwise why the window tests cannot run.</summary>
    public string? SkipReason { get; }

    /// <summary>Stops the server started here; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_Disposed)
            return;
        _Disposed = true;
        _KeepAlive?.Dispose();
        if (_Server is { HasExited: false })
        {
            _Server.Kill();
            _Server.WaitForExit(5000);
        }
        _Server?.Dispose();
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
