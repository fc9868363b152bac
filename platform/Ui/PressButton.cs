using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// The animated button: a left press plays a short shrink-and-return (a draw-time scale, never the
/// placement's scale) and the click is reported <see cref="ClickDelay"/> seconds of scaled time later.
/// The click is dropped when the button is hidden, made non-interactable, moved or re-parented before then;
/// presses while a click is pending are ignored.
/// </summary>
public sealed class PressButton : UiControl
{
    private const float PressDepth = 0.1f;

    private bool _Pending;
    private float _Remaining;
    private SceneObject? _PressParent;
    private Vector3 _PressWorld;
    private long _PressFrame;

    public ListenerList Click { get; } = new();

    public float ClickDelay { get; set; } = 0.1f;

    public override void OnPointerPress(PointerData data)
    {
        base.OnPointerPress(data);
        if (data.Button != PointerButton.Left || !CanReact || _Pending)
            return;
        _Pending = true;
        _Remaining = ClickDelay;
        _PressParent = Object.Parent;
        _PressWorld = Placement.WorldPosition;
        _PressFrame = Time.Frame;
    }

    protected internal override void OnFrame()
    {
        if (!_Pending)
            return;
        // The delay counts from the frames after the press, as a wait started by the press would.
        if (Time.Frame != _PressFrame)
            _Remaining -= Time.DeltaTime;
        if (Object.Parent != _PressParent || Vector3.DistanceSquared(Placement.WorldPosition, _PressWorld) > 1e-6f)
        {
            Drop();
            return;
        }
        if (_Remaining > 1e-5f)
        {
            var t = 1f - _Remaining / ClickDelay;
            Placement.DrawScale = 1f - PressDepth * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
            return;
        }
        Drop();
        if (CanReact)
            Click.Raise(Scene.FaultSink);
    }

    private void Drop()
    {
        _Pending = false;
        _PressParent = null;
        Placement.DrawScale = 1f;
    }

    protected override void OnMadeNonInteractable() => Drop();

    protected internal override void OnBecameInactive()
    {
        base.OnBecameInactive();
        Drop();
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        ClickDelay = ((PressButton)source).ClickDelay;
    }
}
