using Brem.BremLib;

namespace MemoryGame;

/// <summary>Routes a reveal game through the opening look at all cards before its first turn.</summary>
public class PrepareRevealGameState : State
{
    public PrepareNewTurnState PrepareNewTurnState { get; set; } = null!;
    public RevealState RevealState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        if (StateMachine!.PreviousState is RevealState)
            StateMachine!.State = PrepareNewTurnState;
        else
            StateMachine!.State = RevealState;
    }
}
