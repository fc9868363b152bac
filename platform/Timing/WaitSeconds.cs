namespace Platform.Timing;

/// <summary>Resumes a routine after this many seconds of scaled time, counted from the frames after the yield.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
