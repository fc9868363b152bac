/*
 * Loads libX11 at run time, opens the named display and keeps its handle together with the
 * matching close function until Dispose; TryOpen gives null when the library or the display is
 * unavailable.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Raylib.Tests;

/// <summary>An open Xlib connection to a named display, held to keep a terminating server alive.</summary>
public sealed unsafe class DisplayConnection : IDisposable
{
    private readonly IntPtr _Display;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _Close;
    private bool _Closed;

    private DisplayConnection(IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        _Display = display;
        _Close = close;
    }

    public static DisplayConnection? TryOpen(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
            return null;
        ((delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(lib, "XInitThreads"))();
        // XInitThreads has to come before any other Xlib call, hence its place ahead of this one.
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(lib, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
        // XOpenDisplay reads a C string, so the terminating zero is added by hand.
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        IntPtr display;
        fixed (byte* p = bytes)
            display = open(p);
        return display == IntPtr.Zero ? null : new DisplayConnection(display, close);
    }

    public void Dispose()
    {
        // A second XCloseDisplay would use a freed handle.
        if (_Closed)
            return;
        _Closed = true;
        _Close(_Display);
    }
}
