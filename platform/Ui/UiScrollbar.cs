using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A scroll position in [0, 1] with a handle whose size is a fraction of the bar. Setting a different value
/// raises <see cref="ValueChanged"/> inside the setter; NaN counts as 0. Value 0 is the direction's start
/// (the top for <see cref="SliderDirection.TopToBottom"/>).
/// </summary>
public sealed class UiScrollbar : UiControl, IPointerDrag
{
    private float _Value;
    private float _Size = 0.2f;

    public SliderDirection Direction { get; set; } = SliderDirection.TopToBottom;

    /// <summary>Set to the handle; its anchors follow value and size.</summary>
    public UiRect? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _Value;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _Value)
                return;
            _Value = v;
            UpdateHandle();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The handle's share of the bar, in [0, 1].</summary>
    public float Size
    {
        get => _Size;
        set
        {
            _Size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        _Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        UpdateHandle();
    }

    public override void OnPointerPress(PointerData data)
    {
        base.OnPointerPress(data);
        OnPointerDrag(data);
    }

    public void OnPointerDrag(PointerData data)
    {
        if (data.Button != PointerButton.Left || !CanReact || Object.Rect is not { } rect)
            return;
        if (!rect.ScreenToLocal(data.Position, out var local))
            return;
        var t = SliderGeometry.Fraction(rect, local, Direction);
        Value = _Size >= 1f ? 0f : (t - _Size * 0.5f) / (1f - _Size);
    }

    private void UpdateHandle()
    {
        if (HandleRect == null)
            return;
        var from = (1f - _Size) * _Value;
        SliderGeometry.Span(HandleRect, from, from + _Size, Direction);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (UiScrollbar)source;
        Direction = s.Direction;
        HandleRect = map.Remap(s.HandleRect);
        _Value = s._Value;
        _Size = s._Size;
    }
}
