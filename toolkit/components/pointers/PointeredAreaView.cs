/*
 * Receives the platform's pointer callbacks for a rectangle and raises them as events with this
 * area as sender. Presses and releases share one path, Report, which filters them and joins button
 * and direction into one value. Entering and leaving are reported whatever the interactable state.
 * An owner such as a group can also tint the optional image; without an image those calls do
 * nothing.
 */
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>
/// Turns the pointer entering, leaving, pressing and releasing over a UI rectangle into three events. Left
/// presses and releases count only while the area is interactable; right ones always; other buttons never.
/// </summary>
public class PointeredAreaView : RectGeomView, IPointerEnter, IPointerExit, IPointerPress, IPointerRelease
{
    public delegate void Action(PointeredAreaView pointeredAreaView);

    public delegate void ClickAction(PointeredAreaView pointeredAreaView, UiInputHandler.ButtonType buttonType);

    [SceneField(Optional = true)]
    private GeomView? _interactableView = null;

    [SceneField(Optional = true)]
    private UiImage? _img = null;

    private bool _interactable = true;
    /// <summary>
    /// Deselect goes back to this fixed colour, not to the one the image had before Select.
    /// </summary>
    private Rgba _defaultColor = new(1f, 1f, 1f, 1f);

    public event Action? PointerEntered;
    public event Action? PointerExited;
    public event ClickAction? PointerClicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            // Stored before the optional view is checked, so the state also works without one.
            _interactable = value;
            if (_interactableView == null)
                return;
            if (value)
                _interactableView.Hide();
            else
                _interactableView.Show();
        }
    }

    public void Select(Rgba color)
    {
        if (_img != null)
            _img.Color = color;
    }

    public void Deselect()
    {
        if (_img != null)
            _img.Color = _defaultColor;
    }

    public virtual void OnPointerEnter(PointerData data) => PointerEntered?.Invoke(this);

    public virtual void OnPointerExit(PointerData data) => PointerExited?.Invoke(this);

    public virtual void OnPointerPress(PointerData data) => Report(data.Button, UiInputHandler.ButtonType.DOWN);

    public virtual void OnPointerRelease(PointerData data) => Report(data.Button, UiInputHandler.ButtonType.UP);

    private void Report(PointerButton button, UiInputHandler.ButtonType direction)
    {
        // LEFT is 0 and adds no bit, so a left report is known by the missing RIGHT bit: a left
        // press is 0 | 4 = 4, a right press 1 | 4 = 5.
        if (button == PointerButton.Left && _interactable)
            PointerClicked?.Invoke(this, UiInputHandler.ButtonType.LEFT | direction);
        else if (button == PointerButton.Right)
            PointerClicked?.Invoke(this, UiInputHandler.ButtonType.RIGHT | direction);
    }
}
