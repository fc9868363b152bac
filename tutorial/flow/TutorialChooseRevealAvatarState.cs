/*
 * Prepares the reveal game in a single step where the classic branch takes several. Enter empties
 * the slots after the first, lifts the first selector, selects the small field and lifts the play
 * button with a handler that switches to the start of the reveal game. Leave returns both lifted
 * views, each with the place saved for it. Choosing an avatar is possible meanwhile but raises
 * nothing this state listens to.
 */
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// The reveal branch's setup: one player, the small field, the first selector and the play button
/// lifted together; only the play button moves the tour on.
/// </summary>
public class TutorialChooseRevealAvatarState : OuterTutorialState
{
    private SceneObject? _rootTransform;
    private PlayButtonLift.Home _startPositionButton;
    private PlayerSelectorView? _playerSelectorView;
    private Vector2 _playerSelectorViewPosition;
    private int _playerSelectorSiblingIndex;
    /// <summary>
    /// A flag is needed because the parent returned by the lift may be null, so it cannot tell
    /// whether a lift took place.
    /// </summary>
    private bool _lifted;

    public TutorialChooseRevealAvatarState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialStartRevealGameState TutorialStartRevealGameState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        Overlay.Show();
        Overlay.AcceptClicks = false;
        SelectorLift.ClearOtherSlots();
        _playerSelectorView = SelectorLift.LiftFirst(_mainView, Overlay, out _playerSelectorViewPosition, out _playerSelectorSiblingIndex);
        ListenToLanguage();
        Overlay.OnlyOnePlayerTextView.Show();
        Overlay.OnlyOnePlayerTextView.SetText(Texts.OnlyOnePlayerText);
        Overlay.SecondPushPlayButtonView.SetText(Texts.PushSecondPlay);
        // This branch has no size step, so the size is selected in code.
        _mainView.SetupGameView.SizeSelectorsView.SelectSmallSize();
        Overlay.PlaySecondPushPlayView.Show();
        _rootTransform = PlayButtonLift.Lift(_mainView, Overlay, PlayButtonClicked, out _startPositionButton);
        _lifted = true;
    }

    public override void Leave()
    {
        // Does nothing when no selector was lifted, so it needs no flag of its own.
        SelectorLift.PutBackFirst(_mainView, _playerSelectorView, _playerSelectorViewPosition, _playerSelectorSiblingIndex);
        _playerSelectorView = null;
        StopListeningToLanguage();
        Overlay.OnlyOnePlayerTextView.Hide();
        Overlay.PlaySecondPushPlayView.Hide();
        // The same handler is passed as on lifting, so the helper can take it off the button;
        // without a lift there is no home position to restore.
        if (_lifted) PlayButtonLift.PutBack(_mainView, _rootTransform, _startPositionButton, PlayButtonClicked);
        _lifted = false;
        base.Leave();
    }

    protected override void UpdateText()
    {
        Overlay.SecondPushPlayButtonView.SetText(Texts.PushSecondPlay);
        Overlay.ChooseAvatarTextView.SetText(Texts.ChooseAvatar);
    }

    private void PlayButtonClicked() => SwitchTo(TutorialStartRevealGameState);
}
