using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> the user drags. A drag raises
/// <see cref="ValueChanged"/> once per change of value; <see cref="SetValueWithoutNotify"/> moves it silently.
/// </summary>
public sealed class UiSlider : UiControl, IPointerDrag
{
    private float _Value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Set to the part that grows with the value; its anchors follow it.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Set to the knob; its anchors follow the value.</summary>
    public UiRect? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _Value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_Value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
            value = MinValue;
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
            value = MathF.Round(value);
        if (value == _Value)
            return;
        _Value = value;
        UpdateVisuals();
        if (notify)
            ValueChanged?.Invoke(value);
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
        if (rect.ScreenToLocal(data.Position, out var local))
            NormalizedValue = SliderGeometry.Fraction(rect, local, Direction);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
            SliderGeometry.Span(FillRect, 0f, t, Direction);
        if (HandleRect != null)
            SliderGeometry.PointAt(HandleRect, t, Direction);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (UiSlider)source;
        MinValue = s.MinValue;
        MaxValue = s.MaxValue;
        WholeNumbers = s.WholeNumbers;
        Direction = s.Direction;
        FillRect = map.Remap(s.FillRect);
        HandleRect = map.Remap(s.HandleRect);
        _Value = s._Value;
    }
}
