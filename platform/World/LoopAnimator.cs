using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// A looping pulse of the object's drawn size while enabled and shown, in scaled time. It is a draw-time
/// effect: the placement's scale never changes, and switching it off shows the object at rest.
/// </summary>
public sealed class LoopAnimator : SceneComponent
{
    private float _Phase;

    /// <summary>Seconds per pulse.</summary>
    public float Period { get; set; } = 1.2f;

    /// <summary>The largest extra scale, as a fraction.</summary>
    public float Amplitude { get; set; } = 0.06f;

    protected internal override void OnFrame()
    {
        if (Period <= 0f)
            return;
        _Phase = (_Phase + Time.DeltaTime / Period) % 1f;
        Placement.AnimScale = 1f + Amplitude * MathF.Sin(_Phase * MathF.Tau);
    }

    internal override void OnDisabled() => Rest();

    protected internal override void OnBecameInactive() => Rest();

    private void Rest()
    {
        _Phase = 0f;
        Placement.AnimScale = 1f;
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (LoopAnimator)source;
        Period = s.Period;
        Amplitude = s.Amplitude;
    }
}
