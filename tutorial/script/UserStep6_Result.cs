using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// The last pair: the turn is released and the game finishes inside that call, so the finish state is
/// listened to before the release. A challenge game says a last word first.
/// </summary>
public class UserStep6_Result : TutorialStep
{
    private FinishGameState? _finishGameState;

    public UserStep6_Result(MainView mainView)
        : base(mainView)
    {
    }

    public FinishDefaultGameTutorialState FinishDefaultGameTutorialState { get; set; } = null!;
    public UserPreStep_6a_0 UserPreStep_6a_0 { get; set; } = null!;

    protected override State? Next => FinishDefaultGameTutorialState;

    public override void Enter()
    {
        base.Enter();
        _finishGameState = Logic.FinishGameState;
        _finishGameState.Entered -= FinishGameState_Entered;
        _finishGameState.Entered += FinishGameState_Entered;
        ReleaseTurn();
    }

    public override void Leave()
    {
        if (_finishGameState != null) _finishGameState.Entered -= FinishGameState_Entered;
        base.Leave();
    }

    private void FinishGameState_Entered(State sender)
    {
        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.CHALLENGE:
                StateMachine!.State = UserPreStep_6a_0;
                break;
            case GameType.DEFAULT:
                StateMachine!.State = FinishDefaultGameTutorialState;
                break;
        }
    }
}
