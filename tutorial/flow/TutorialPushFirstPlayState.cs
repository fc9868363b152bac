/*
 * Lets the user start any of the three modes and picks the tour's branch from the button pressed.
 * Enter saves each button's parent, centre and sibling index, moves the buttons onto the overlay
 * canvas and adds click handlers. The classic and challenge buttons share a handler that leads to
 * the avatar step, while the reveal button leads to the reveal setup. Leave returns the buttons in
 * order of their former index and removes the handlers.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// All three mode start buttons lifted and pressable; the one pressed decides the branch. The menu's own
/// handling of the press (game type, setup screen) has happened when the tour moves on.
/// </summary>
public class TutorialPushFirstPlayState : OuterTutorialState
{
    private RectGeomView? _startButton;
    private SceneObject? _rootTransform;
    private Vector2 _startPositionButton;
    private RectGeomView? _revealStartButton;
    private SceneObject? _revealRootTransform;
    private Vector2 _revealStartPositionButton;
    private RectGeomView? _challengeStartButton;
    private SceneObject? _challengeRootTransform;
    private Vector2 _challengeStartPositionButton;
    private MenuView? _menuView;
    /// <summary>
    /// Former sibling indexes in the order start, reveal, challenge; Enter and Leave must agree on
    /// that order.
    /// </summary>
    private readonly int[] _siblingIndexes = new int[3];

    public TutorialPushFirstPlayState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialChooseAvatarState TutorialChooseAvatarState { get; set; } = null!;
    public TutorialChooseRevealAvatarState TutorialChooseRevealAvatarState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _menuView = _mainView.MenuView;
        var canvas = Overlay.Canvas;
        // All three indexes are read before any button is lifted, because taking one out shifts
        // its later siblings. With buttons at 1, 2 and 3, lifting the first would make the second
        // read 1 instead of 2.
        _siblingIndexes[0] = _menuView.StartButton.Object.SiblingIndex;
        _siblingIndexes[1] = _menuView.RevealStartButton.Object.SiblingIndex;
        _siblingIndexes[2] = _menuView.ChallengeStartButton.Object.SiblingIndex;
        _startButton = LiftButton(_menuView.StartButton, canvas, out _rootTransform, out _startPositionButton);
        _revealStartButton = LiftButton(_menuView.RevealStartButton, canvas, out _revealRootTransform, out _revealStartPositionButton);
        _challengeStartButton = LiftButton(_menuView.ChallengeStartButton, canvas, out _challengeRootTransform, out _challengeStartPositionButton);
        UpdateText();
        Overlay.FirstPushPlayButtonView.Show();
        Overlay.FirstRevealPushPlayButtonView.Show();
        Overlay.FirstChallengePushPlayButtonView.Show();
        // Handlers are added to the menu's own buttons, which outlive this state, so Leave has to
        // remove each of them.
        _menuView.StartButton.Click.Add(StartButtonClicked);
        _menuView.ChallengeStartButton.Click.Add(StartButtonClicked);
        _menuView.RevealStartButton.Click.Add(StartRevealButtonClicked);
        ListenToLanguage();
    }

    public override void Leave()
    {
        // Lowest former place first, so each button lands exactly where it was among its siblings.
        var back = new (RectGeomView? Button, SceneObject? Parent, Vector2 Centre, int Index)[]
        {
            (_startButton, _rootTransform, _startPositionButton, _siblingIndexes[0]),
            (_revealStartButton, _revealRootTransform, _revealStartPositionButton, _siblingIndexes[1]),
            (_challengeStartButton, _challengeRootTransform, _challengeStartPositionButton, _siblingIndexes[2]),
        };
        // Take siblings a, S, R, C, d with the buttons at 1, 2, 3. After the lift only a and d
        // remain; inserting at 1, then 2, then 3 rebuilds the row. Starting with 3 would find too
        // few siblings, and later insertions would push the button out of place.
        foreach (var (button, parent, centre, index) in back.OrderBy(b => b.Index))
            if (button != null) Lift.PutBack(button, parent, centre, index);
        // Cleared so that a second Leave finds null buttons and moves nothing.
        _startButton = _revealStartButton = _challengeStartButton = null;
        Overlay.FirstPushPlayButtonView.Hide();
        Overlay.FirstRevealPushPlayButtonView.Hide();
        Overlay.FirstChallengePushPlayButtonView.Hide();
        if (_menuView != null)
        {
            _menuView.StartButton.Click.Remove(StartButtonClicked);
            _menuView.ChallengeStartButton.Click.Remove(StartButtonClicked);
            _menuView.RevealStartButton.Click.Remove(StartRevealButtonClicked);
        }
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        Overlay.FirstPushPlayButtonView.SetText(Texts.PushFirstPlay);
        Overlay.FirstRevealPushPlayButtonView.SetText(Texts.PushRevealFirstPlay);
        Overlay.FirstChallengePushPlayButtonView.SetText(Texts.PushChallengeFirstPlay);
    }

    /// <summary>
    /// Returns the button's geometry, now a child of the canvas, with the parent and centre it had
    /// before. Both are read before SetParent, as afterwards they would describe the canvas.
    /// </summary>
    private static RectGeomView LiftButton(PressButton button, RectGeomView canvas, out SceneObject? parent, out Vector2 centre)
    {
        var geom = Lift.Geom(button);
        centre = geom.Center;
        parent = geom.Object.Parent;
        geom.SetParent(canvas, false);
        return geom;
    }

    /// <summary>
    /// Serves the challenge button too, so both modes go through the same avatar, partner and size
    /// steps.
    /// </summary>
    private void StartButtonClicked() => SwitchTo(TutorialChooseAvatarState);

    private void StartRevealButtonClicked() => SwitchTo(TutorialChooseRevealAvatarState);
}
