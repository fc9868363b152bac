using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A control the pointer can work: the interactable flag and the hover, press and disabled tints. The tints
/// are a draw-time multiplier on the target graphic and never touch its <see cref="UiGraphic.Color"/>.
/// A non-interactable control still catches hits and blocks what lies below.
/// </summary>
public abstract class UiControl : SceneComponent, IPointerEnter, IPointerExit, IPointerPress, IPointerRelease
{
    private static readonly Rgba _HoverTint = new(0.96f, 0.96f, 0.96f, 1f);
    private static readonly Rgba _PressTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly Rgba _DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _Interactable = true;
    private UiGraphic? _Target;

    public bool Interactable
    {
        get => _Interactable;
        set
        {
            if (_Interactable == value)
                return;
            _Interactable = value;
            if (!value)
                OnMadeNonInteractable();
            UpdateTint();
        }
    }

    /// <summary>The graphic that shows the control's state; by default the first graphic on the object.</summary>
    public UiGraphic? Target
    {
        get => _Target ?? Object.Get<UiGraphic>();
        set
        {
            if (_Target != null)
                _Target.DrawTint = Rgba.White;
            _Target = value;
            UpdateTint();
        }
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Whether the control reacts now: interactable, enabled and shown.</summary>
    public bool CanReact => _Interactable && IsActiveAndEnabled;

    public virtual void OnPointerEnter(PointerData data)
    {
        IsHovered = true;
        UpdateTint();
    }

    public virtual void OnPointerExit(PointerData data)
    {
        IsHovered = false;
        UpdateTint();
    }

    public virtual void OnPointerPress(PointerData data)
    {
        if (data.Button == PointerButton.Left)
        {
            IsPressed = true;
            UpdateTint();
        }
    }

    public virtual void OnPointerRelease(PointerData data)
    {
        if (data.Button == PointerButton.Left)
        {
            IsPressed = false;
            UpdateTint();
        }
    }

    protected virtual void OnMadeNonInteractable() { }

    protected internal override void OnBecameInactive()
    {
        IsHovered = false;
        IsPressed = false;
        UpdateTint();
    }

    private void UpdateTint()
    {
        var target = Target;
        if (target == null)
            return;
        target.DrawTint = !_Interactable ? _DisabledTint : IsPressed ? _PressTint : IsHovered ? _HoverTint : Rgba.White;
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (UiControl)source;
        _Interactable = s._Interactable;
        _Target = map.Remap(s._Target);
    }
}
