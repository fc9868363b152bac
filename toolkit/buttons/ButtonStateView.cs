/*
 * Flips between on and off with each click or by direct calls, swapping the button and caption
 * colours and raising events only when the state really changes.
 */
using Platform.Core;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A two-state toggle button that shows its on state in the active colours.</summary>
public class ButtonStateView : ButtonView
{
    public delegate void ButtonStateAction(ButtonStateView buttonStateView);

    [SceneField]
    private Rgba _activeColor = default;

    [SceneField]
    private Rgba _activeTextColor = default;

    /// <summary>
    /// Filled in DoStart, which ButtonView runs before it hooks the click, so a click always finds
    /// them set.
    /// </summary>
    private Rgba _defaultColor;
    private Rgba _defaultTextColor;
    private bool _onState;

    public event ButtonStateAction? OnStateSet;
    public event ButtonStateAction? OffStateSet;
    public event ButtonStateAction? StateChanged;

    public bool State => _onState;

    public void SetOnState()
    {
        if (_onState)
            return;
        // State and colours change before the events are raised, so a handler that reads State
        // sees the new value.
        _onState = true;
        Color = _activeColor;
        TextColor = _activeTextColor;
        OnStateSet?.Invoke(this);
        StateChanged?.Invoke(this);
    }

    public void SetOffState()
    {
        if (!_onState)
            return;
        _onState = false;
        Color = _defaultColor;
        TextColor = _defaultTextColor;
        OffStateSet?.Invoke(this);
        StateChanged?.Invoke(this);
    }

    protected override void OnClick()
    {
        if (_onState)
            SetOffState();
        else
            SetOnState();
        // Clicked is raised last, after the state events, so its listeners find the toggle already
        // done.
        base.OnClick();
    }

    /// <summary>The colours the button has when it starts are its off colours.</summary>
    protected override void DoStart()
    {
        _defaultColor = Color;
        _defaultTextColor = TextColor;
    }
}
