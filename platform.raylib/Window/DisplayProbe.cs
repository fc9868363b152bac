using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// Makes sure a window can be opened before raylib is called, whose window call crashes the process when it
/// cannot connect to the display or finds no GL there. libX11 (the window loads it anyway) opens DISPLAY, any
/// name form and authorisation, and is asked for GLX. The connection stays open until the window is up: an X
/// server whose last client leaves resets, and a window started during the reset gets no display or no GL.
/// </summary>
public sealed unsafe partial class DisplayProbe : IDisposable
{
    /// <summary>The longest the check may take. libX11 waits on a server without a limit, so the check has a thread
    /// of its own; one given up on is left to the process's end, which follows.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);
    private const int RetryForMs = 1500; // a busy server can turn a new client away for a moment
    private const string X11 = "libX11.so.6";
    [ThreadStatic] private static DisplayProbe? _Checking;
    private static readonly object _Install = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int> _LibraryIoHandler;
    private readonly ManualResetEventSlim _Done = new();
    private IntPtr _Display;
    private string _Failure = "";

    /// <summary>An open connection to a display that takes windows, to be disposed once the window is open; or null and why not.</summary>
    public static DisplayProbe? Connect(out string reason)
    {
        (reason, var display) = ("no display: the DISPLAY variable is not set (start a desktop session, or run under xvfb-run)", Environment.GetEnvironmentVariable("DISPLAY"));
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            (reason, display) = ("", null); // the window does not go through X there
        if (string.IsNullOrEmpty(display))
            return reason.Length == 0 ? new DisplayProbe() : null;
        var probe = new DisplayProbe();
        // libxcb writes a server's refusal to standard error itself; caught, it goes into our one line.
        bool answered = false;
        var said = NativeStandardError.Catch(() =>
        {
            new Thread(() => probe.Check(display)) { IsBackground = true, Name = "display check" }.Start();
            answered = probe._Done.Wait(Limit);
        });
        if (answered && probe._Display != IntPtr.Zero)
            return probe;
        reason = !answered ? $"no display: the X display \"{display}\" did not answer within {Limit.TotalSeconds:0} s"
            : probe._Failure.Length > 0 ? $"no display: the X display \"{display}\" {probe._Failure}"
            : $"no display: cannot connect to the X display \"{display}\" ({(said.Length > 0 ? "refused: " + said : "is it running?")})";
        return null;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _Display, IntPtr.Zero) is var display && display != IntPtr.Zero)
            XCloseDisplay(display);
    }

    private void Check(string display)
    {
        try
        {
            XInitThreads();
            _Checking = this;
            lock (_Install)
                if (_LibraryIoHandler == null)
                    _LibraryIoHandler = XSetIOErrorHandler(&OnConnectionLost);
            long until = Environment.TickCount64 + RetryForMs;
            for (int pause = 50; (_Display = XOpenDisplay(display)) == IntPtr.Zero && Environment.TickCount64 < until; pause *= 2)
                Thread.Sleep(pause);
            int ignored;
            if (_Display != IntPtr.Zero && XQueryExtension(_Display, "GLX", &ignored, &ignored, &ignored) == 0)
            {
                _Failure = "has no OpenGL (GLX) support";
                Dispose();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _Failure = "cannot be checked without libX11 (Debian package libx11-6)";
        }
        _Done.Set();
    }

    /// <summary>libX11 calls this on a broken connection, then ends the process; the one being checked is said so,
    /// and its thread parks here for good. Other connections go on to libX11's own handler.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(IntPtr display)
    {
        if (_Checking is not { } probe)
            return _LibraryIoHandler(display);
        (probe._Display, probe._Failure) = (IntPtr.Zero, "closed the connection during the check");
        probe._Done.Set();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    [LibraryImport(X11)] private static partial int XInitThreads();
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr XOpenDisplay(string name);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial delegate* unmanaged[Cdecl]<IntPtr, int> XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
