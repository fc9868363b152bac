/*
 * Holds the tour on the setup screen until an avatar is picked. Enter empties the slots after the
 * first, lifts the first selector onto the overlay and listens to the avatar picker; the picker's
 * event switches to the choice of partner. Leave uses the place saved by Enter to put the selector
 * back.
 */
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// The setup screen: the other slots are emptied and the first player's selector is lifted until an
/// avatar is chosen in the avatar picker.
/// </summary>
public class TutorialChooseAvatarState : OuterTutorialState
{
    private PlayerSelectorView? _playerSelectorView;
    /// <summary>
    /// Centre and sibling index are read before the selector changes parent, and mean something
    /// only under its old parent.
    /// </summary>
    private Vector2 _playerSelectorViewPosition;
    private int _playerSelectorSiblingIndex;
    private PlayerSelectView? _playerSelectView;

    public TutorialChooseAvatarState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialPlayWithState TutorialPlayWithState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        Overlay.Show();
        Overlay.AcceptClicks = false;
        SelectorLift.ClearOtherSlots();
        _playerSelectorView = SelectorLift.LiftFirst(_mainView, Overlay, out _playerSelectorViewPosition, out _playerSelectorSiblingIndex);
        // With no player selectors LiftFirst returns null; nothing is lifted then and the picker
        // is not listened to.
        if (_playerSelectorView != null)
        {
            _playerSelectView = _mainView.SetupGameView.PlayerSelectView;
            // Removing the handler first keeps it subscribed once even if Enter runs again without
            // a Leave; removing an absent handler does nothing.
            _playerSelectView.PlayerSelected -= PlayerSelectView_PlayerSelected;
            _playerSelectView.PlayerSelected += PlayerSelectView_PlayerSelected;
        }
        ListenToLanguage();
        UpdateText();
        Overlay.ChooseAvatarTextView.Show();
    }

    public override void Leave()
    {
        // This must come before the field is cleared, as the helper returns at once on a null
        // selector.
        SelectorLift.PutBackFirst(_mainView, _playerSelectorView, _playerSelectorViewPosition, _playerSelectorSiblingIndex);
        _playerSelectorView = null;
        if (_playerSelectView != null) _playerSelectView.PlayerSelected -= PlayerSelectView_PlayerSelected;
        _playerSelectView = null;
        Overlay.ChooseAvatarTextView.Hide();
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText() => Overlay.ChooseAvatarTextView.SetText(Texts.ChooseAvatar);

    private void PlayerSelectView_PlayerSelected(PlayerSelectView playerSelectView) => SwitchTo(TutorialPlayWithState);
}
