using Brem.BremLib;

namespace MemoryGame;

/// <summary>Hands the turn to the next active slot, starting the search at the candidate slot.</summary>
public class PrepareNewTurnState : State
{
    public PlayerFirstTurnState PlayerFirstTurnState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        var players = GameEnv.GameEnvInst!.Players;
        var count = players.MaxPlayersAmount;
        var found = -1;
        var index = GameLogicEnv.CandidateCurrentPlayerIndex;
        // At most one round over the slots: with no active slot there is nobody to give the turn to,
        // and the machine waits here instead of searching for ever.
        for (var step = 0; step < count; step++)
        {
            if (index < 0 || index >= count) index = 0;
            if (players[index].Active)
            {
                found = index;
                break;
            }
            index++;
        }
        if (found < 0) return;

        var old = GameLogicEnv.CurrentPlayerIndex;
        if (old >= 0 && old < count)
            players[old].ActiveGamer = false;
        GameLogicEnv.CurrentPlayerIndex = found;
        players[found].ActiveGamer = true;
        StateMachine!.State = PlayerFirstTurnState;
    }
}
