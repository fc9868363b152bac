using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace WindowBench;

/// <summary>
/// The yardstick: a window of the game's size and flags that does nothing else. Started as a child
/// process of the bench, so its runtime start counts exactly as the game's does.
/// </summary>
internal static class BareWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Clears at 60 fps until the window is asked to close; prints the frame rate it held.</summary>
    public static void Clearing()
    {
        Open();
        SetTargetFPS(60);
        long frames = 0;
        var watch = Stopwatch.StartNew();
        while (!WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            EndDrawing();
            frames++;
        }
        Console.WriteLine(FormattableString.Invariant($"bare: {frames} frames, {frames / watch.Elapsed.TotalSeconds:F1} fps"));
        CloseWindow();
    }

    private static void Open()
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(Width, Height, "bare");
    }
}
