using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// What happens when the connection to the display breaks (the X server ends or the network to it goes):
/// libX11 then calls its input/output error handler and ends the process once the handler returns, from
/// inside whatever window call met the break. The handler set here runs the program's last words first,
/// so the game can store what its quit stores; no window call may be made in them, the window is gone.
/// The break is met on the thread that drives the window, between the game's frames (reading input,
/// showing the picture), so the game's state is whole there.
/// </summary>
public static unsafe class DisplayLossWatch
{
    private static Action? _LastWords;
    private static int _WindowThread;
    private static int _Spoken;

    /// <summary>Has <paramref name="lastWords"/> run when the display is lost; false where there is no libX11 to ask.</summary>
    public static bool Watch(Action lastWords)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set))
            return false;
        _LastWords = lastWords;
        _WindowThread = Environment.CurrentManagedThreadId;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)set)(&OnBroken);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnBroken(IntPtr display)
    {
        if (Environment.CurrentManagedThreadId != _WindowThread)
        {
            // Another connection of the process broke first; the window's own meets the break within a
            // frame and speaks for both, and libX11 ends the process when this returns.
            Thread.Sleep(TimeSpan.FromSeconds(5));
            return 0;
        }
        if (Interlocked.Exchange(ref _Spoken, 1) == 0)
        {
            try
            {
                _LastWords?.Invoke();
            }
            catch (Exception e)
            {
                // Nothing may leave a handler called from native code; the process ends either way.
                Console.Error.WriteLine($"error: after the display was lost, storing the game failed: {e.Message}");
            }
        }
        return 0;
    }
}
