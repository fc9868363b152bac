using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card: raised once it is up, before the script moves on; the turn stays held.</summary>
public abstract class BotSecondPickStep : TutorialStep
{
    private readonly (int Column, int Row) _cell;
    private PlayerSecondTurnState? _turn;

    protected BotSecondPickStep(MainView mainView, (int Column, int Row) cell)
        : base(mainView)
    {
        _cell = cell;
    }

    public override void Enter()
    {
        base.Enter();
        _turn = Logic.PlayerSecondTurnState;
        _turn.ReadyForLeave -= PlayerSecondTurnState_ReadyForLeave;
        _turn.ReadyForLeave += PlayerSecondTurnState_ReadyForLeave;
    }

    public override void Leave()
    {
        if (_turn != null) _turn.ReadyForLeave -= PlayerSecondTurnState_ReadyForLeave;
        base.Leave();
    }

    private void PlayerSecondTurnState_ReadyForLeave(State sender)
    {
        Raise(_cell, false);
        MoveOn();
    }
}
