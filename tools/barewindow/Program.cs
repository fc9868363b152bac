// The yardstick for the start loop: a Raylib-cs window with nothing of the game's in front of it. It
// opens, draws one frame, closes; exit 0 when the window opened, 2 when it did not.
// --xlib-first opens and closes one Xlib connection before the window, as an in-process display check
// would, to measure what that does to the start; --verbose shows raylib's warnings and information.
// Run by hand: dotnet run --project tools/barewindow -- [--xlib-first] [--verbose]
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

if (args.Contains("--xlib-first"))
    XlibRoundTrip();
SetTraceLogLevel(args.Contains("--verbose") ? TraceLogLevel.Info : TraceLogLevel.Error);
SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
InitWindow(1280, 720, "bare");
if (!IsWindowReady())
    return 2;
BeginDrawing();
ClearBackground(Color.DarkGreen);
EndDrawing();
CloseWindow();
return 0;

static unsafe void XlibRoundTrip()
{
    var lib = NativeLibrary.Load("libX11.so.6");
    ((delegate* unmanaged<int>)NativeLibrary.GetExport(lib, "XInitThreads"))();
    var display = ((delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(lib, "XOpenDisplay"))(null);
    if (display != IntPtr.Zero)
        ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(lib, "XCloseDisplay"))(display);
}
