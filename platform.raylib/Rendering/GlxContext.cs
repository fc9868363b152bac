using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// The GLX side of the window's GL context, current on this thread: its display and drawable and the
/// GLX extensions it offers, looked up in libGL.so.1 without linking to it, so a system without GLX
/// only loses what the extensions would save.
/// </summary>
internal sealed unsafe class GlxContext
{
    private const int Screen = 0x800C;
    private const int ClientExtensions = 3;

    private readonly delegate* unmanaged[Cdecl]<IntPtr> _CurrentDisplay;
    private readonly delegate* unmanaged[Cdecl]<ulong> _CurrentDrawable;
    private readonly delegate* unmanaged[Cdecl]<byte*, IntPtr> _ProcAddress;
    private readonly string[] _Usable;
    private readonly string[] _OfClient;
    private readonly bool _Direct;

    private GlxContext(IntPtr display, IntPtr drawable, IntPtr procAddress, string? usable, string? ofClient, bool direct)
    {
        _CurrentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)display;
        _CurrentDrawable = (delegate* unmanaged[Cdecl]<ulong>)drawable;
        _ProcAddress = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress;
        _Usable = (usable ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        _OfClient = (ofClient ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        _Direct = direct;
    }

    /// <summary>The context current on this thread, or null with why there is none.</summary>
    public static GlxContext? Current(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "no GLX on this system";
            return null;
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            reason = "no libGL.so.1";
            return null;
        }
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var display) ||
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var drawable) ||
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var context) ||
            !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext) ||
            !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions) ||
            !NativeLibrary.TryGetExport(gl, "glXGetClientString", out var client) ||
            !NativeLibrary.TryGetExport(gl, "glXIsDirect", out var isDirect) ||
            !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
        {
            reason = "libGL.so.1 lacks GLX";
            return null;
        }
        var dpy = ((delegate* unmanaged[Cdecl]<IntPtr>)display)();
        var ctx = ((delegate* unmanaged[Cdecl]<IntPtr>)context)();
        if (dpy == IntPtr.Zero || ctx == IntPtr.Zero || ((delegate* unmanaged[Cdecl]<ulong>)drawable)() == 0)
        {
            reason = "the window's GL context is not a GLX one";
            return null;
        }
        int screen = 0;
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)queryContext)(dpy, ctx, Screen, &screen);
        var usable = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)extensions)(dpy, screen));
        var ofClient = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)client)(dpy, ClientExtensions));
        bool direct = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)isDirect)(dpy, ctx) != 0;
        return new GlxContext(display, drawable, procAddress, usable, ofClient, direct);
    }

    /// <summary>The display of the context current on this thread; zero when none is.</summary>
    public IntPtr Display => _CurrentDisplay();

    /// <summary>The drawable of the context current on this thread; zero when none is.</summary>
    public ulong Drawable => _CurrentDrawable();

    /// <summary>True when the server and the client both offer the extension.</summary>
    public bool Offers(string extension) => _Usable.Contains(extension);

    /// <summary>
    /// True when the client offers the extension and the context is direct: the client library then
    /// answers the extension's queries itself, without asking the server (Mesa's, under a server
    /// that does not list it).
    /// </summary>
    public bool OffersDirect(string extension) => _Direct && _OfClient.Contains(extension);

    /// <summary>An extension's function, or zero.</summary>
    public IntPtr Function(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return _ProcAddress(p);
    }
}
