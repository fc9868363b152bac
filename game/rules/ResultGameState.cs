/*
 * Entering this state adds a step to the current player and settles the turn at once. Two picked
 * cards with the same Id are a pair and lead to CongratTurnState; anything else, a missing card
 * included, names the next slot as candidate and leads to SorrowTurnState.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>Counts the step and compares the two cards of the turn.</summary>
public class ResultGameState : State
{
    private IProbTable? _probTable;

    public SorrowTurnState SorrowTurnState { get; set; } = null!;
    public CongratTurnState CongratTurnState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _probTable = GameLogicEnv.ProbTable;
        var players = GameEnv.GameEnvInst!.Players;
        var player = players[GameLogicEnv.CurrentPlayerIndex];
        player.Steps += 1;
        var first = GameLogicEnv.FirstFieldElement;
        var second = GameLogicEnv.SecondFieldElement;
        if (first != null && second != null && first.Id == second.Id)
        {
            GameLogicEnv.OpenedFieldsAmount += 2;
            _probTable?.RemoveNotify(first.Id);
            player.AI?.RemoveNotify(first.Id);
            StateMachine!.State = CongratTurnState;
        }
        else
        {
            var next = GameLogicEnv.CurrentPlayerIndex + 1;
            // With four slots, index 3 wraps to 0; PrepareNewTurnState skips inactive slots later.
            GameLogicEnv.CandidateCurrentPlayerIndex = next >= players.MaxPlayersAmount ? 0 : next;
            StateMachine!.State = SorrowTurnState;
        }
    }
}
