using System.Runtime.InteropServices;

namespace Platform.Raylib.Tests;

/// <summary>
/// Sends pointer and key events to the X display through its XTEST extension, as a person at the
/// window would, so the input mapping is checked end to end.
/// </summary>
public sealed unsafe class FakeInput : IDisposable
{
    public const uint KeyEscape = 0xff1b;
    public const uint KeyA = 0x61;

    private readonly IntPtr _Display;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int, int, int, ulong, int> _Motion;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int> _Button;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int> _Key;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, ulong, byte> _KeysymToKeycode;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _Flush;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _Close;
    private readonly IntPtr _X11;

    private FakeInput(IntPtr x11, IntPtr xtst, IntPtr display)
    {
        _Display = display;
        _X11 = x11;
        _Motion = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        _Button = (delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        _Key = (delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeKeyEvent");
        _KeysymToKeycode = (delegate* unmanaged[Cdecl]<IntPtr, ulong, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        _Flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        _Close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A connection to the display in DISPLAY, or null when libXtst or the display is missing.</summary>
    public static FakeInput? TryOpen()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXtst.so.6", out var xtst))
            return null;
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(null);
        return display == IntPtr.Zero ? null : new FakeInput(x11, xtst, display);
    }

    /// <summary>Moves the pointer to screen pixels from the top left.</summary>
    public void MoveTo(int x, int y) => Send(_Motion(_Display, -1, x, y, 0));

    public void Button(uint button, bool down) => Send(_Button(_Display, button, down ? 1 : 0, 0));

    public void Key(uint keysym, bool down) => Send(_Key(_Display, _KeysymToKeycode(_Display, keysym), down ? 1 : 0, 0));

    /// <summary>Takes the keyboard focus away from every window (true) or gives it back to the one under the pointer.</summary>
    public void DropFocus(bool drop)
    {
        var setFocus = (delegate* unmanaged[Cdecl]<IntPtr, ulong, int, ulong, int>)NativeLibrary.GetExport(_X11, "XSetInputFocus");
        // None (0) or PointerRoot (1); revert to none; current time.
        Send(setFocus(_Display, drop ? 0UL : 1UL, 0, 0));
    }

    /// <summary>Resizes every top-level window, as a person dragging its border would.</summary>
    public void ResizeAll(uint width, uint height)
    {
        var defaultRoot = (delegate* unmanaged[Cdecl]<IntPtr, ulong>)NativeLibrary.GetExport(_X11, "XDefaultRootWindow");
        var queryTree = (delegate* unmanaged[Cdecl]<IntPtr, ulong, ulong*, ulong*, ulong**, uint*, int>)NativeLibrary.GetExport(_X11, "XQueryTree");
        var resize = (delegate* unmanaged[Cdecl]<IntPtr, ulong, uint, uint, int>)NativeLibrary.GetExport(_X11, "XResizeWindow");
        var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(_X11, "XFree");
        ulong rootReturn, parent;
        ulong* children;
        uint count;
        if (queryTree(_Display, defaultRoot(_Display), &rootReturn, &parent, &children, &count) == 0)
            return;
        for (uint i = 0; i < count; i++)
            resize(_Display, children[i], width, height);
        if (children != null)
            free(children);
        Send(0);
    }

    /// <summary>Asks every top-level window to close, as a window manager's close button does.</summary>
    public void RequestClose()
    {
        var defaultRoot = (delegate* unmanaged[Cdecl]<IntPtr, ulong>)NativeLibrary.GetExport(_X11, "XDefaultRootWindow");
        var queryTree = (delegate* unmanaged[Cdecl]<IntPtr, ulong, ulong*, ulong*, ulong**, uint*, int>)NativeLibrary.GetExport(_X11, "XQueryTree");
        var internAtom = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int, ulong>)NativeLibrary.GetExport(_X11, "XInternAtom");
        var sendEvent = (delegate* unmanaged[Cdecl]<IntPtr, ulong, int, long, byte*, int>)NativeLibrary.GetExport(_X11, "XSendEvent");
        var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(_X11, "XFree");
        ulong protocols, delete;
        fixed (byte* a = "WM_PROTOCOLS\0"u8)
            protocols = internAtom(_Display, a, 0);
        fixed (byte* b = "WM_DELETE_WINDOW\0"u8)
            delete = internAtom(_Display, b, 0);
        ulong root = defaultRoot(_Display), rootReturn, parent;
        ulong* children;
        uint count;
        if (queryTree(_Display, root, &rootReturn, &parent, &children, &count) == 0)
            return;
        var e = stackalloc byte[192];
        for (uint i = 0; i < count; i++)
        {
            // An XClientMessageEvent laid out for 64-bit Linux inside the 192-byte XEvent union.
            new Span<byte>(e, 192).Clear();
            *(int*)e = 33;                       // ClientMessage
            *(ulong*)(e + 32) = children[i];     // window
            *(ulong*)(e + 40) = protocols;       // message_type
            *(int*)(e + 48) = 32;                // format
            *(long*)(e + 56) = (long)delete;     // data.l[0]
            sendEvent(_Display, children[i], 0, 0, e);
        }
        if (children != null)
            free(children);
        Send(0);
    }

    public void Dispose() => _Close(_Display);

    private void Send(int _) => _Flush(_Display);
}
