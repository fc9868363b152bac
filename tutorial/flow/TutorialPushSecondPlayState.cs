/*
 * Ends the classic setup by lifting the play button onto the overlay and waiting for its press.
 * PlayButtonLift moves the button and takes the handler that switches to the start of the game;
 * Leave passes the saved parent, home position and handler back to it.
 */
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The setup screen's play button lifted; its own press starts the tutorial game's preparation.</summary>
public class TutorialPushSecondPlayState : OuterTutorialState
{
    private SceneObject? _rootTransform;
    private PlayButtonLift.Home _startPositionButton;
    /// <summary>
    /// Kept apart from _rootTransform, which may be null even after a lift.
    /// </summary>
    private bool _lifted;

    public TutorialPushSecondPlayState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialStartGameState TutorialStartGameState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        Overlay.PlaySecondPushPlayView.Show();
        _rootTransform = PlayButtonLift.Lift(_mainView, Overlay, PlayButtonClicked, out _startPositionButton);
        _lifted = true;
        ListenToLanguage();
        UpdateText();
    }

    public override void Leave()
    {
        Overlay.PlaySecondPushPlayView.Hide();
        // Without the flag, a Leave with no lift before it would move the button to an unset home
        // position.
        if (_lifted) PlayButtonLift.PutBack(_mainView, _rootTransform, _startPositionButton, PlayButtonClicked);
        _lifted = false;
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText() => Overlay.SecondPushPlayButtonView.SetText(Texts.PushSecondPlay);

    private void PlayButtonClicked() => SwitchTo(TutorialStartGameState);
}
