using Platform.Core;
using Platform.Host;
using Platform.Backends.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>
/// Opens the window at the game's size on whatever screen the display has, reports where it landed, then
/// resizes it as a player would and reports whether that size holds over the next frames.
/// </summary>
public static class FitScenario
{
    public static void Run(TextWriter facts)
    {
        var window = RaylibWindow.TryOpen(new WindowSettings { Title = "fit" }, new Log(), out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
        try
        {
            Frames(window, 5);
            var monitor = GetCurrentMonitor();
            var at = GetWindowPosition();
            facts.WriteLine($"monitor={GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)}");
            facts.WriteLine($"window={window.Width}x{window.Height}");
            facts.WriteLine($"at={(int)at.X},{(int)at.Y}");
            SetWindowSize(400, 300);
            Frames(window, 10);
            facts.WriteLine($"resized={window.Width}x{window.Height}");
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Frames(RaylibWindow window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            window.BeginFrame(new Rgba(0f, 0f, 0f, 1f));
            window.EndFrame();
        }
    }
}
