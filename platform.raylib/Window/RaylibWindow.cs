using Platform.Core;
using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Platform.Backends.Raylib.Rendering;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// The one native window. Esc is not an exit key here: quitting is the close request alone, which the
/// game turns into its own quit sequence. Focus and minimise are read each frame so the host can see
/// their edges.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static int _Open;
    private bool _Closed;

    private RaylibWindow(WindowSettings settings)
    {
        Settings = settings;
    }

    public WindowSettings Settings { get; }

    /// <summary>
    /// Opens the window, or returns null with the reason when it cannot open. The display must have passed
    /// <see cref="DisplayProbe"/>, its connection held until this returns (see there for why).
    /// Only one window may be open in a process, since raylib keeps a single global context.
    /// </summary>
    public static RaylibWindow? TryOpen(WindowSettings settings, Log log, out string error)
    {
        if (Interlocked.Exchange(ref _Open, 1) == 1)
        {
            error = "a window is already open in this process";
            return null;
        }
        var flags = ConfigFlags.VSyncHint;
        if (settings.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            Interlocked.Exchange(ref _Open, 0);
            error = "the window could not be opened (no usable OpenGL context)";
            return null;
        }
        var (width, height) = FitToMonitor(settings);
        SetWindowMinSize(Math.Min(320, width), Math.Min(180, height));
        SetTargetFPS(settings.TargetFps);
        SetExitKey(KeyboardKey.Null);
        if (settings.SoftwareCursor)
            HideCursor();
        log.Info($"window: {GetScreenWidth()}x{GetScreenHeight()} opened at {GetWindowPosition()} on a {GetMonitorWidth(GetCurrentMonitor())}x{GetMonitorHeight(GetCurrentMonitor())} monitor");
        error = "";
        return new RaylibWindow(settings);
    }

    // The monitor's size is only known once the window is up; the window then takes its size and place there.
    private static (int Width, int Height) FitToMonitor(WindowSettings settings)
    {
        var monitor = GetCurrentMonitor();
        var corner = GetMonitorPosition(monitor);
        var (width, height, x, y) = WindowFit.Place(settings.Width, settings.Height, (int)corner.X, (int)corner.Y,
            GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (width != GetScreenWidth() || height != GetScreenHeight())
            SetWindowSize(width, height);
        SetWindowPosition(x, y);
        return (width, height);
    }

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();
    public bool CloseRequested => !_Closed && WindowShouldClose();
    public bool Focused => !_Closed && IsWindowFocused();
    public bool Minimised => !_Closed && IsWindowMinimized();

    /// <summary>Seconds since the window opened, from raylib's clock.</summary>
    public double Time => GetTime();

    /// <summary>Starts drawing a frame on a cleared window.</summary>
    public void BeginFrame(Rgba clear)
    {
        BeginDrawing();
        ClearBackground(RaylibCanvas.ToColor(clear));
    }

    /// <summary>Shows the frame, waits for the frame rate target and polls input for the next frame.</summary>
    public void EndFrame() => EndDrawing();

    public void Dispose()
    {
        if (_Closed)
            return;
        _Closed = true;
        CloseWindow();
        Interlocked.Exchange(ref _Open, 0);
    }
}
