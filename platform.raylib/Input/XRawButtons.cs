using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Input;

/// <summary>
/// Every pointer button press and release on the X display, in order, from an Xlib connection of our own
/// that listens to the input extension's raw button events on the root window. Raw events reach every
/// client that asks for them, grabs or not, and take nothing from the window's own event stream, so a
/// press released again before the next frame is still seen here. The connection is opened only once the
/// window is up and closed before it: as the last client to leave an X server it would make the server
/// reset itself under a window that is still starting (see <see cref="Window.DisplayProbe"/>).
/// The events are read through structs that spell out the C declarations of Xlib and libXi, with C's
/// long as <see cref="CLong"/>, so every field sits where this machine's C compiler puts it, 64-bit or not.
/// </summary>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly IntPtr _Display;
    private readonly int _Opcode;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _Pending;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> _NextEvent;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> _GetEventData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, void> _FreeEventData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _Close;
    private bool _Closed;
    private static bool _SelectRefused;

    private XRawButtons(IntPtr x11, IntPtr display, int opcode)
    {
        _Display = display;
        _Opcode = opcode;
        _Pending = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        _NextEvent = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _GetEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _FreeEventData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _Close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>
    /// Starts listening on the display in DISPLAY, or returns null where there is no X11, no input
    /// extension of version 2.2 or later, or no libXi; then the window's own button state is all there is.
    /// </summary>
    public static XRawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
            return null;
        if (!NativeLibrary.TryGetExport(xi, "XIQueryVersion", out var queryVersion)
            || !NativeLibrary.TryGetExport(xi, "XISelectEvents", out var selectEvents))
            return null;
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(null);
        if (display == IntPtr.Zero)
            return null;
        var listener = new XRawButtons(x11, display, Select(x11, display, queryVersion, selectEvents));
        if (listener._Opcode < 0)
        {
            listener.Dispose();
            return null;
        }
        return listener;
    }

    /// <summary>The extension's opcode once raw button events are selected, or -1 when they cannot be.</summary>
    private static int Select(IntPtr x11, IntPtr display, IntPtr queryVersion, IntPtr selectEvents)
    {
        var queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var root = (delegate* unmanaged[Cdecl]<IntPtr, CULong>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var sync = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var setErrorHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
                return -1;
        }
        // Raw events go to every listener during grabs only from version 2.1 on; a click starts a grab.
        int major = 2, minor = 2;
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)queryVersion)(display, &major, &minor) != 0
            || major < 2 || (major == 2 && minor < 2))
            return -1;
        var bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        // A server that turns the selection down answers with an X error, which libX11's own handler makes
        // the end of the process; the listener is optional, so here it only means there is none. The window
        // makes no X calls meanwhile (this runs on its thread), so the handler is swapped for this call alone.
        _SelectRefused = false;
        delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> onError = &OnSelectError;
        var previous = setErrorHandler((IntPtr)onError);
        bool sent = ((delegate* unmanaged[Cdecl]<IntPtr, CULong, XIEventMask*, int, int>)selectEvents)(display, root(display), &mask, 1) == 0;
        sync(display, 0);
        setErrorHandler(previous);
        return sent && !_SelectRefused ? opcode : -1;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnSelectError(IntPtr display, IntPtr error)
    {
        _SelectRefused = true;
        return 0;
    }

    /// <summary>
    /// Hands every button event that arrived since the last call to <paramref name="onButton"/> in order:
    /// the X button number (1 left, 2 middle, 3 right; wheel steps come as 4 and up) and whether it went down.
    /// </summary>
    public void Read(Action<int, bool> onButton)
    {
        if (_Closed)
            return;
        // An XEvent is a union as large as 24 C longs; a generic event is read as its cookie.
        var e = stackalloc CLong[24];
        var cookie = (XGenericEventCookie*)e;
        while (_Pending(_Display) > 0)
        {
            _NextEvent(_Display, (byte*)e);
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _Opcode)
                continue;
            if (_GetEventData(_Display, (byte*)e) == 0)
                continue;
            int type = cookie->Head.EvType;
            var raw = (XIRawEvent*)cookie->Data;
            if (raw != null && (type == RawButtonPress || type == RawButtonRelease))
                onButton(raw->Detail, type == RawButtonPress);
            _FreeEventData(_Display, (byte*)e);
        }
    }

    public void Dispose()
    {
        if (_Closed)
            return;
        _Closed = true;
        _Close(_Display);
    }

    // The C declarations (Xlib.h, XInput2.h) field by field, up to the last field read. Both events begin
    // with the same fields, and where they end the next field is aligned alike, flat or nested.
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventHead
    {
        public int Type;
        public CULong Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public GenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public GenericEventHead Head;
        public CULong Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
