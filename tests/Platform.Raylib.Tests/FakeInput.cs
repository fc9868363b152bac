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

    private readonly IntPtr m_Display;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int, int, int, ulong, int> m_Motion;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int> m_Button;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int> m_Key;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, ulong, byte> m_KeysymToKeycode;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> m_Flush;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> m_Close;

    private FakeInput(IntPtr x11, IntPtr xtst, IntPtr display)
    {
        m_Display = display;
        m_Motion = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        m_Button = (delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        m_Key = (delegate* unmanaged[Cdecl]<IntPtr, uint, int, ulong, int>)NativeLibrary.GetExport(xtst, "XTestFakeKeyEvent");
        m_KeysymToKeycode = (delegate* unmanaged[Cdecl]<IntPtr, ulong, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        m_Flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        m_Close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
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
    public void MoveTo(int x, int y) => Send(m_Motion(m_Display, -1, x, y, 0));

    public void Button(uint button, bool down) => Send(m_Button(m_Display, button, down ? 1 : 0, 0));

    public void Key(uint keysym, bool down) => Send(m_Key(m_Display, m_KeysymToKeycode(m_Display, keysym), down ? 1 : 0, 0));

    public void Dispose() => m_Close(m_Display);

    private void Send(int _) => m_Flush(m_Display);
}
