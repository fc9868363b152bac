/*
 * Opens the tour by moving the first group button out of its table onto the overlay canvas and
 * waiting for a click on it. Enter records the button's parent and sibling index, and Leave uses
 * them to return it to the same cell. A click switches to the classic mode's pages.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The tour begins at the group selector: the first group button is lifted and waits for a press.</summary>
public class TutorialChooseGroupState : OuterTutorialState
{
    private ButtonView? _buttonView;
    private SceneObject? _buttonParent;
    private int _buttonSiblingIndex;

    public TutorialChooseGroupState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialDefaultModeInfoState TutorialDefaultModeInfoState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        Overlay.AcceptClicks = false;
        Overlay.Show();
        var selector = _mainView.GameTypeSelectorView;
        // With no group buttons the state stays entered with only the overlay shown; _buttonView
        // remains null, so Leave skips the return.
        if (selector.ButtonsAmount <= 0) return;
        // The table is updated before the button is fetched, so the parent and index saved below
        // are those that hold after the update.
        selector.FixedTableView.UpdateView(0);
        _buttonView = selector.GetButton(0);
        // Both values must be read before Reparent, which gives the button a new parent.
        _buttonParent = _buttonView.Object.Parent;
        _buttonSiblingIndex = _buttonView.Object.SiblingIndex;
        Lift.Reparent(_buttonView, Overlay.Canvas.Object);
        _buttonView.Clicked -= ButtonView_Clicked;
        _buttonView.Clicked += ButtonView_Clicked;
        ListenToLanguage();
        UpdateText();
        Overlay.SelectGroupTextView.Show();
    }

    public override void Leave()
    {
        Overlay.SelectGroupTextView.Hide();
        if (_buttonView != null)
        {
            _buttonView.Clicked -= ButtonView_Clicked;
            // Back into its own table cell, so the table's paging keeps showing and hiding it with the cell.
            _buttonView.Object.SetParent(_buttonParent ?? _mainView.GameTypeSelectorView.Object, true);
            // The saved index counts places under the former parent, so it is not applied when the
            // button falls back to the selector itself.
            if (_buttonParent != null) _buttonView.Object.SetSiblingIndex(_buttonSiblingIndex);
            _buttonView = null;
            _buttonParent = null;
        }
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText() => Overlay.SelectGroupTextView.SetText(Texts.SelectBand);

    private void ButtonView_Clicked(ButtonView buttonView) => SwitchTo(TutorialDefaultModeInfoState);
}
