namespace Platform.Assets;

/// <summary>
/// When a catalog request completes: at once (inside the call), after a number of completion phases,
/// or as a failure for the first K requests it decides. Only successes can be at once.
/// </summary>
public sealed class CatalogTimingRule
{
    private int _FailuresLeft;

    private CatalogTimingRule(int frames, int failures, CatalogTimingRule? then)
    {
        Frames = frames;
        _FailuresLeft = failures;
        Then = then;
    }

    public static CatalogTimingRule AtOnce => new(0, 0, null);
    public static CatalogTimingRule NextFrame => new(1, 0, null);

    public static CatalogTimingRule AfterFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        return new CatalogTimingRule(frames, 0, null);
    }

    /// <summary>The next <paramref name="times"/> requests fail (on the next frame); later ones follow <paramref name="then"/>.</summary>
    public static CatalogTimingRule FailTimes(int times, CatalogTimingRule? then = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 0);
        return new CatalogTimingRule(1, times, then ?? NextFrame);
    }

    /// <summary>Completion phases to wait; 0 is at once.</summary>
    public int Frames { get; }
    public CatalogTimingRule? Then { get; }
    public int FailuresLeft => _FailuresLeft;

    /// <summary>Takes one decision: whether this request fails and after how many phases it completes.</summary>
    internal (bool Fail, int Frames) Decide()
    {
        if (_FailuresLeft > 0)
        {
            _FailuresLeft--;
            return (true, 1);
        }
        return Then != null ? Then.Decide() : (false, Frames);
    }
}
