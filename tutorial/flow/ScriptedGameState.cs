using Brem.BremLib;
using MemoryGame.Tutorial;

namespace MemoryGame;

/// <summary>
/// The part every scripted game shares: it waits until the real game is on screen, then hands the field to
/// its script (overlay shown with the user's speaker, every card lowered and closed to clicks, the first step
/// entered), and on leaving hides the overlay and parks the script on its idle step.
/// </summary>
public abstract class ScriptedGameState : State
{
    private readonly MainView _mainView;
    private readonly Application _game;
    private readonly StateMachine _tutorialStateMachine;
    private readonly IdleTutorialState _idleTutorialState;
    private bool _checkForAppState;

    protected ScriptedGameState(MainView mainView, Application game)
    {
        _mainView = mainView;
        _game = game;
        _tutorialStateMachine = new StateMachine();
        _idleTutorialState = new IdleTutorialState(mainView);
    }

    /// <summary>The script's machine (tests read its current step).</summary>
    public StateMachine TutorialStateMachine => _tutorialStateMachine;

    protected MainView MainView => _mainView;

    /// <summary>The step the script enters once the game is on screen.</summary>
    protected abstract State FirstStep { get; }

    /// <summary>Puts the idle step and then the given steps on the script's machine.</summary>
    protected void AttachSteps(params State[] steps)
    {
        _idleTutorialState.StateMachine = _tutorialStateMachine;
        foreach (var step in steps)
            step.StateMachine = _tutorialStateMachine;
    }

    /// <summary>Runs after the overlay is shown and before it takes clicks: the place to set up the game's slots.</summary>
    protected virtual void PrepareSlots()
    {
    }

    public override void Enter()
    {
        base.Enter();
        FieldCamera?.Frame();
        if (_game.CurrentState is GameState)
        {
            _checkForAppState = false;
            StartWork();
        }
        else
        {
            _checkForAppState = true;
        }
    }

    public override void Update()
    {
        FieldCamera?.Frame();
        if (_checkForAppState)
        {
            // The script starts with the first frame of the new game; its steps are updated from the next.
            if (_game.CurrentState is GameState)
            {
                _checkForAppState = false;
                StartWork();
            }
            return;
        }
        _tutorialStateMachine.Update();
    }

    public override void Leave()
    {
        _checkForAppState = false;
        FieldCamera?.Unframe();
        TutorialViews.Overlay(_mainView).Hide();
        _tutorialStateMachine.State = _idleTutorialState;
        base.Leave();
    }

    private TutorialFieldCamera? FieldCamera => TutorialViews.Overlay(_mainView).Object.Get<TutorialFieldCamera>();

    private void StartWork()
    {
        var overlay = TutorialViews.Overlay(_mainView);
        var players = GameEnv.GameEnvInst!.Players;
        // The script plays slot 0 as the user's own: a bot chosen there before the tutorial began steps aside.
        players[0].AI = null;
        overlay.NextView.CurrentSpeakerType = players[0].IconIndex != 0 ? NextView.SpeakerType._1 : NextView.SpeakerType._0;
        overlay.Show();
        PrepareSlots();
        overlay.AcceptClicks = true;
        WholeField.Set(_mainView.GameView.FieldView, 0);
        _tutorialStateMachine.State = FirstStep;
    }
}
