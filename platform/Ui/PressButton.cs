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

    private bool m_Pending;
    private float m_Remaining;
    private SceneObject? m_PressParent;
    private Vector3 m_PressWorld;
    private long m_PressFrame;

    public ListenerList Click { get; } = new();

    public float ClickDelay { get; set; } = 0.1f;

    public override void OnPointerPress(PointerData data)
    {
        base.OnPointerPress(data);
        if (data.Button != PointerButton.Left || !CanReact || m_Pending)
            return;
        m_Pending = true;
        m_Remaining = ClickDelay;
        m_PressParent = Object.Parent;
        m_PressWorld = Placement.WorldPosition;
        m_PressFrame = Time.Frame;
    }

    protected internal override void OnFrame()
    {
        if (!m_Pending)
            return;
        // The delay counts from the frames after the press, as a wait started by the press would.
        if (Time.Frame != m_PressFrame)
            m_Remaining -= Time.DeltaTime;
        if (Object.Parent != m_PressParent || Vector3.DistanceSquared(Placement.WorldPosition, m_PressWorld) > 1e-6f)
        {
            Drop();
            return;
        }
        if (m_Remaining > 1e-5f)
        {
            var t = 1f - m_Remaining / ClickDelay;
            Placement.DrawScale = 1f - PressDepth * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
            return;
        }
        Drop();
        if (CanReact)
            Click.Raise(Scene.FaultSink);
    }

    private void Drop()
    {
        m_Pending = false;
        m_PressParent = null;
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
