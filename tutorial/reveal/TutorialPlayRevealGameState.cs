using Brem.BremLib;
using MemoryGame.Tutorial;

namespace MemoryGame;

/// <summary>
/// Runs the scripted reveal game over the real one-player reveal game: the timer, the reveal phase,
/// points for runs of pairs and a hint.
/// </summary>
public class TutorialPlayRevealGameState : State
{
    private readonly MainView _mainView;
    private readonly InstructionEnv _instructionEnv;
    private readonly Application _game;
    private readonly StateMachine _tutorialStateMachine;
    private IdleTutorialState _idleTutorialState = null!;
    private bool _checkForAppState;
    private RevealUserPreStep_0_0 _revealUserPreStep_0_0 = null!;
    private RevealUserPreStep_0_1 _revealUserPreStep_0_1 = null!;
    private RevealUserStep_0_0 _revealUserStep_0_0 = null!;
    private RevealUserStep_0_1 _revealUserStep_0_1 = null!;
    private RevealUserStep0_Result _revealUserStep0_Result = null!;
    private RevealUserStep_1_0 _revealUserStep_1_0 = null!;
    private RevealUserStep_1_1 _revealUserStep_1_1 = null!;
    private RevealUserStep_1_1_Result _revealUserStep_1_1_Result = null!;
    private RevealUserStep_2_0 _revealUserStep_2_0 = null!;
    private RevealUserStep_2_1 _revealUserStep_2_1 = null!;
    private RevealUserStep_2_1_Result _revealUserStep_2_1_Result = null!;
    private RevealUserStep_3_0 _revealUserStep_3_0 = null!;
    private RevealUserStep_3_1 _revealUserStep_3_1 = null!;
    private RevealUserStep_3_1_Result _revealUserStep_3_1_Result = null!;
    private RevealUserStep_4_0 _revealUserStep_4_0 = null!;
    private RevealUserStep_4_1 _revealUserStep_4_1 = null!;
    private RevealUserStep_4_1_Result _revealUserStep_4_1_Result = null!;
    private RevealUserStep_5_0 _revealUserStep_5_0 = null!;
    private RevealUserStep_5_1 _revealUserStep_5_1 = null!;
    private FinishRevealGameTutorialState _finishRevealGameTutorialState = null!;

    public TutorialPlayRevealGameState(MainView mainView, InstructionEnv instructionEnv, Application game)
    {
        _mainView = mainView;
        _instructionEnv = instructionEnv;
        _game = game;
        _tutorialStateMachine = new StateMachine();
        CreateStates();
        _finishRevealGameTutorialState.Entered += FinishRevealGameTutorialStateOnEntered;
    }

    public TutorialFinishRevealGameState TutorialFinishRevealGameState { get; set; } = null!;

    /// <summary>The script's machine (tests read its current step).</summary>
    public StateMachine TutorialStateMachine => _tutorialStateMachine;

    public override void Enter()
    {
        base.Enter();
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
        TutorialViews.Overlay(_mainView).Hide();
        _tutorialStateMachine.State = _idleTutorialState;
        base.Leave();
    }

    private void CreateStates()
    {
        _idleTutorialState = new IdleTutorialState(_mainView);
        _finishRevealGameTutorialState = new FinishRevealGameTutorialState();
        _revealUserPreStep_0_0 = new RevealUserPreStep_0_0(_mainView);
        _revealUserPreStep_0_1 = new RevealUserPreStep_0_1(_mainView);
        _revealUserStep_0_0 = new RevealUserStep_0_0(_mainView);
        _revealUserStep_0_1 = new RevealUserStep_0_1(_mainView);
        _revealUserStep0_Result = new RevealUserStep0_Result(_mainView);
        _revealUserStep_1_0 = new RevealUserStep_1_0(_mainView);
        _revealUserStep_1_1 = new RevealUserStep_1_1(_mainView);
        _revealUserStep_1_1_Result = new RevealUserStep_1_1_Result(_mainView);
        _revealUserStep_2_0 = new RevealUserStep_2_0(_mainView);
        _revealUserStep_2_1 = new RevealUserStep_2_1(_mainView);
        _revealUserStep_2_1_Result = new RevealUserStep_2_1_Result(_mainView);
        _revealUserStep_3_0 = new RevealUserStep_3_0(_mainView);
        _revealUserStep_3_1 = new RevealUserStep_3_1(_mainView);
        _revealUserStep_3_1_Result = new RevealUserStep_3_1_Result(_mainView);
        _revealUserStep_4_0 = new RevealUserStep_4_0(_mainView);
        _revealUserStep_4_1 = new RevealUserStep_4_1(_mainView);
        _revealUserStep_4_1_Result = new RevealUserStep_4_1_Result(_mainView);
        _revealUserStep_5_0 = new RevealUserStep_5_0(_mainView);
        _revealUserStep_5_1 = new RevealUserStep_5_1(_mainView);

        foreach (var state in new State[] { _idleTutorialState, _finishRevealGameTutorialState, _revealUserPreStep_0_0, _revealUserPreStep_0_1, _revealUserStep_0_0, _revealUserStep_0_1, _revealUserStep0_Result, _revealUserStep_1_0, _revealUserStep_1_1, _revealUserStep_1_1_Result, _revealUserStep_2_0, _revealUserStep_2_1, _revealUserStep_2_1_Result, _revealUserStep_3_0, _revealUserStep_3_1, _revealUserStep_3_1_Result, _revealUserStep_4_0, _revealUserStep_4_1, _revealUserStep_4_1_Result, _revealUserStep_5_0, _revealUserStep_5_1 })
            state.StateMachine = _tutorialStateMachine;

        _revealUserPreStep_0_0.RevealUserPreStep_0_1 = _revealUserPreStep_0_1;
        _revealUserPreStep_0_1.RevealUserStep_0_0 = _revealUserStep_0_0;
        _revealUserStep_0_0.RevealUserStep_0_1 = _revealUserStep_0_1;
        _revealUserStep_0_1.RevealUserStep0_Result = _revealUserStep0_Result;
        _revealUserStep0_Result.RevealUserStep_1_0 = _revealUserStep_1_0;
        _revealUserStep_1_0.RevealUserStep_1_1 = _revealUserStep_1_1;
        _revealUserStep_1_1.RevealUserStep_1_1_Result = _revealUserStep_1_1_Result;
        _revealUserStep_1_1_Result.RevealUserStep_2_0 = _revealUserStep_2_0;
        _revealUserStep_2_0.RevealUserStep_2_1 = _revealUserStep_2_1;
        _revealUserStep_2_1.RevealUserStep_2_1_Result = _revealUserStep_2_1_Result;
        _revealUserStep_2_1_Result.RevealUserStep_3_0 = _revealUserStep_3_0;
        _revealUserStep_3_0.RevealUserStep_3_1 = _revealUserStep_3_1;
        _revealUserStep_3_1.RevealUserStep_3_1_Result = _revealUserStep_3_1_Result;
        _revealUserStep_3_1_Result.RevealUserStep_4_0 = _revealUserStep_4_0;
        _revealUserStep_4_0.RevealUserStep_4_1 = _revealUserStep_4_1;
        _revealUserStep_4_1.RevealUserStep_4_1_Result = _revealUserStep_4_1_Result;
        _revealUserStep_4_1_Result.RevealUserStep_5_0 = _revealUserStep_5_0;
        _revealUserStep_5_0.RevealUserStep_5_1 = _revealUserStep_5_1;
        _revealUserStep_5_1.FinishRevealGameTutorialState = _finishRevealGameTutorialState;
    }

    private void StartWork()
    {
        var overlay = TutorialViews.Overlay(_mainView);
        var players = GameEnv.GameEnvInst!.Players;
        overlay.NextView.CurrentSpeakerType = players[0].IconIndex != 0 ? NextView.SpeakerType._1 : NextView.SpeakerType._0;
        overlay.Show();
        overlay.AcceptClicks = true;
        var fieldView = _mainView.GameView.FieldView;
        for (var i = 0; i < fieldView.Width; i++)
            for (var j = 0; j < fieldView.Height; j++)
                if (fieldView[i, j] is { } card)
                {
                    card.ZOrder = 0;
                    card.AcceptClick = false;
                }
        _tutorialStateMachine.State = _revealUserPreStep_0_0;
    }

    private void FinishRevealGameTutorialStateOnEntered(State sender) => StateMachine!.State = TutorialFinishRevealGameState;
}
