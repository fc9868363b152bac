namespace Platform.Backends.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Memory";
    public int TargetFps { get; init; } = 60;
    public bool Resizable { get; init; } = true;

    /// <summary>Draw the cursor texture ourselves and hide the system one.</summary>
    public bool SoftwareCursor { get; init; } = true;

    /// <summary>Let raylib print its warnings too (window system and GL messages), for diagnosing a machine.</summary>
    public bool ShowRaylibWarnings { get; init; }

    /// <summary>Keep every frame's times for <see cref="RaylibBackend.Stats"/>; off, a long session does not pile them up.</summary>
    public bool MeasureFrames { get; init; }
}
