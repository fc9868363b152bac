using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib;

/// <summary>
/// Tells whether a window can be opened at all. Raylib's window call crashes the process when its
/// windowing library cannot reach a display, so the display is tried here first, the same way the
/// windowing library would (X11 through libX11 with the DISPLAY variable).
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>True when a display answers; otherwise <paramref name="reason"/> says what is missing.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: the DISPLAY variable is not set (start a desktop session, or run under xvfb-run)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            reason = "no display: libX11.so.6 is not installed (Debian package libx11-6)";
            return false;
        }
        // The windowing library turns on Xlib's thread support first thing; it must come before any other
        // Xlib call in the process, this probe's included, or later calls may crash at random.
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(lib, "XInitThreads");
        initThreads();
        var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(lib, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
        var connection = open(null);
        if (connection == IntPtr.Zero)
        {
            reason = $"no display: cannot connect to the X display \"{display}\"";
            return false;
        }
        close(connection);
        return true;
    }
}
