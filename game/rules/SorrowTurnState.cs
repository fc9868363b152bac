using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>A miss: both cards stay face up until the next pick closes them, and the turn passes on.</summary>
public class SorrowTurnState : State
{
    private readonly FieldView _fieldView;

    public SorrowTurnState(FieldView fieldView)
    {
        _fieldView = fieldView;
    }

    public PrepareNewTurnState PrepareNewTurnState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        if (GameLogicEnv.SecondFieldElement is { } second && _fieldView.Get(second) is { } secondView)
            GameLogicEnv.SecondFieldElementPosition = secondView.Center.ToVector2();
        if (GameLogicEnv.CurrentGameType == GameType.REVEAL && GameLogicEnv.RevealMode is { } reveal)
            reveal.ChangePoints(-1);
        StateMachine!.State = PrepareNewTurnState;
    }
}
