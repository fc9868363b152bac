/*
 * Wraps a UI scrollbar so that other views can read and set its value and handle size and follow
 * its changes. Changes are passed on from the first DoInit, so ValueChanged stays silent until
 * then.
 */
using Brem.BremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace Brem.SceneBremLib.Components;

/// <summary>A view over a UI scrollbar: value and handle size in [0, 1], and the value's changes (NaN reported as 0).</summary>
public class ScrollbarView : RectGeomView
{
    public delegate void ValueAction(ScrollbarView scrollbarView, float value);

    [SceneField]
    private UiScrollbar? _scrollBar = null;

    private bool _inited;

    public event ValueAction? ValueChanged;

    public float Value01
    {
        get => ScrollBar.Value;
        set => ScrollBar.Value = value;
    }

    public float Size01
    {
        get => ScrollBar.Size;
        set => ScrollBar.Size = value;
    }

    private UiScrollbar ScrollBar => _scrollBar ?? throw new InvalidOperationException($"ScrollbarView '{GameObject.Name}' has no _scrollBar set.");

    protected override void DoInit(Data? data)
    {
        // A repeated initialisation must not add the handler again, or one change would be
        // reported several times.
        if (_inited)
            return;
        _inited = true;
        ScrollBar.ValueChanged += ScrollBarOnValueChanged;
    }

    private void ScrollBarOnValueChanged(float value) => ValueChanged?.Invoke(this, float.IsNaN(value) ? 0f : value);
}
