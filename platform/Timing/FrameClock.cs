namespace Platform.Timing;

/// <summary>
/// The frame's times, read once at the start of each frame: dt = min(real dt, 1/3 s) × time scale. A change
/// of <see cref="TimeScale"/> takes effect from the next frame. The first frame uses 1/60 s, so start-up time
/// never shows up as a jump.
/// </summary>
public sealed class FrameClock
{
    public const float MaxRealDelta = 1f / 3f;
    public const float FirstFrameDelta = 1f / 60f;

    private float _TimeScale = 1f;

    /// <summary>Scaled seconds of this frame: timers, motions, routine waits and press buttons count these.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (capped): hover, carets and audio timing count these.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The scale this frame runs at (the value <see cref="TimeScale"/> had when the frame began).</summary>
    public float FrameTimeScale { get; private set; } = 1f;

    public float TimeScale
    {
        get => _TimeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or more.");
            _TimeScale = value;
        }
    }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the first frame began.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Starts a frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void BeginFrame(double realDeltaSeconds)
    {
        var real = Frame == 0 ? FirstFrameDelta : (float)Math.Clamp(realDeltaSeconds, 0.0, MaxRealDelta);
        if (float.IsNaN(real))
            real = FirstFrameDelta;
        Frame++;
        FrameTimeScale = _TimeScale;
        UnscaledDeltaTime = real;
        DeltaTime = real * FrameTimeScale;
        Time += DeltaTime;
        UnscaledTime += real;
    }
}
