/*
 * Listens to the buttons added to it and passes their events on with the group as sender, while
 * keeping track of the one that is active. ActivateButton and DeactivateButton raise events;
 * SelectButton and the Deselect methods change the same state silently. Both ways go through
 * MakeActive, which stores the button's colour before painting it, so the old active button must
 * get its colour back first.
 */
using Platform.Core;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>
/// A radio-style group of button views with at most one active button, shown in the activated colour.
/// The colour a button gets back when it stops being active is the one the last activated button had
/// just before its activation.
/// </summary>
public class GroupButtonView : RectGeomView
{
    public delegate void ButtonAction(GroupButtonView groupButtonView, ButtonView buttonView);

    [SceneField]
    private Rgba _activatedColor = default;

    /// <summary>
    /// When set, the first button added becomes active at once, and activating the active button
    /// again does not switch it off.
    /// </summary>
    [SceneField]
    private bool _requiredAtLeastOneActive = default;

    /// <summary>
    /// Decides what a member's click does: true activates the button, false only raises the group's
    /// Clicked.
    /// </summary>
    [SceneField]
    private bool _activateOnClick = true;

    private readonly List<ButtonView> _buttonViews = new();
    private Rgba _deactivatedColor;

    public event ButtonAction? Deactivated;
    public event ButtonAction? Activated;
    public event ButtonAction? Clicked;
    public event ButtonAction? PointEntered;
    public event ButtonAction? PointExited;

    public ButtonView? ActiveButton { get; private set; }

    public bool RequiredAtLeastOneActive
    {
        get => _requiredAtLeastOneActive;
        set => _requiredAtLeastOneActive = value;
    }

    public int ElementsAmount => _buttonViews.Count;

    public ButtonView this[int index] => _buttonViews[index];

    /// <summary>The position of the first member that is this button, or null when it is none.</summary>
    public int? GetButtonIndex(ButtonView buttonView)
    {
        int i = _buttonViews.IndexOf(buttonView);
        return i < 0 ? null : i;
    }

    public void AddButton(ButtonView buttonView)
    {
        _buttonViews.Add(buttonView);
        // This happens before the group subscribes to the button, and Activated is raised from
        // inside AddButton, so listeners must be attached earlier to hear it.
        if (_buttonViews.Count == 1 && _requiredAtLeastOneActive)
            ActivateButton(buttonView);
        buttonView.Clicked += ButtonViewOnClicked;
        buttonView.PointerEntered += ButtonViewOnPointerEntered;
        buttonView.PointerExited += ButtonViewOnPointerExited;
    }

    public void RemoveButton(ButtonView buttonView)
    {
        // Cleared while the button is still a member, so it leaves the group in its own colour; no
        // Deactivated event is raised.
        if (IsActive(buttonView))
            ClearActive();
        _buttonViews.Remove(buttonView);
        Unsubscribe(buttonView);
    }

    public void RemoveAllButtons()
    {
        if (HasActive)
            ClearActive();
        foreach (var b in _buttonViews)
            Unsubscribe(b);
        _buttonViews.Clear();
    }

    public void ActivateButton(ButtonView buttonView)
    {
        // Without the required flag, activation works as a toggle: a second click on the active
        // button switches it off.
        if (IsActive(buttonView) && !_requiredAtLeastOneActive)
        {
            DeactivateButton(buttonView);
            return;
        }
        if (HasActive)
        {
            var old = ActiveButton!;
            // The old button may be the very one being activated, when the group requires an
            // active one. Restoring its colour first keeps MakeActive from storing the activated
            // colour as the one to give back. Deactivated and Activated are then both raised for
            // it.
            old.Color = _deactivatedColor;
            Deactivated?.Invoke(this, old);
        }
        MakeActive(buttonView);
        Activated?.Invoke(this, buttonView);
    }

    public void DeactivateButton(ButtonView buttonView)
    {
        if (!IsActive(buttonView) || !_activateOnClick)
            return;
        buttonView.Color = _deactivatedColor;
        // Handlers still see this button as ActiveButton, which is cleared only after the event.
        Deactivated?.Invoke(this, buttonView);
        ActiveButton = null;
    }

    public void DeactivateAllButtons()
    {
        if (HasActive)
            DeactivateButton(ActiveButton!);
    }

    /// <summary>Makes the button active without events. Selecting the active button again changes nothing.</summary>
    public void SelectButton(ButtonView buttonView)
    {
        if (IsActive(buttonView))
            return;
        if (HasActive)
            ActiveButton!.Color = _deactivatedColor;
        MakeActive(buttonView);
    }

    public void DeselectButton(ButtonView buttonView)
    {
        if (IsActive(buttonView))
            ClearActive();
    }

    public void DeselectAllButtons()
    {
        if (HasActive)
            ClearActive();
    }

    // A destroyed view counts as none.
    private bool HasActive => ActiveButton != null && !ActiveButton.IsDestroyed;

    /// <summary>
    /// A null or destroyed button is never active, so callers may use ActiveButton without a
    /// further check once this is true.
    /// </summary>
    private bool IsActive(ButtonView? buttonView) => buttonView != null && !buttonView.IsDestroyed && HasActive && ReferenceEquals(ActiveButton, buttonView);

    private void MakeActive(ButtonView buttonView)
    {
        ActiveButton = buttonView;
        // Must be read before the next line overwrites the button's colour.
        _deactivatedColor = buttonView.Color;
        buttonView.Color = _activatedColor;
    }

    /// <summary>
    /// Needs a live active button; callers check HasActive or IsActive first.
    /// </summary>
    private void ClearActive()
    {
        ActiveButton!.Color = _deactivatedColor;
        ActiveButton = null;
    }

    /// <summary>
    /// Leaves the list alone, which lets RemoveAllButtons call it while looping over the members.
    /// </summary>
    private void Unsubscribe(ButtonView buttonView)
    {
        buttonView.Clicked -= ButtonViewOnClicked;
        buttonView.PointerEntered -= ButtonViewOnPointerEntered;
        buttonView.PointerExited -= ButtonViewOnPointerExited;
    }

    private void ButtonViewOnClicked(ButtonView buttonView)
    {
        if (_activateOnClick)
            ActivateButton(buttonView);
        else
            Clicked?.Invoke(this, buttonView);
    }

    private void ButtonViewOnPointerEntered(ButtonView buttonView) => PointEntered?.Invoke(this, buttonView);

    private void ButtonViewOnPointerExited(ButtonView buttonView) => PointExited?.Invoke(this, buttonView);
}
