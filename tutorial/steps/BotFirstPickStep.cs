/*
 * Starts the game's held first-card turn on entry and finishes the step from its ReadyForLeave
 * event; the first cell is only raised here, so an earlier step must have told it to the bot.
 */
using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card: its held turn begins; once the card is up it is raised and the bot told its second.</summary>
public abstract class BotFirstPickStep : TutorialStep
{
    private readonly (int Column, int Row) _cell;
    private readonly (int Column, int Row) _secondCell;
    private PlayerFirstTurnState? _turn;

    protected BotFirstPickStep(MainView mainView, (int Column, int Row) cell, (int Column, int Row) secondCell)
        : base(mainView)
    {
        _cell = cell;
        _secondCell = secondCell;
    }

    public override void Enter()
    {
        base.Enter();
        _turn = Logic.PlayerFirstTurnState;
        _turn.StartWork();
        _turn.ReadyForLeave -= PlayerFirstTurnState_ReadyForLeave;
        _turn.ReadyForLeave += PlayerFirstTurnState_ReadyForLeave;
    }

    public override void Leave()
    {
        // Uses the stored state, so the handler comes off the same object it was added to.
        if (_turn != null) _turn.ReadyForLeave -= PlayerFirstTurnState_ReadyForLeave;
        base.Leave();
    }

    private void PlayerFirstTurnState_ReadyForLeave(State sender)
    {
        Raise(_cell, false);
        // Set before AllowLeave, so the bot has its second cell when the turn goes on.
        TellBot(_secondCell);
        Logic.PlayerFirstTurnState.AllowLeave();
        MoveOn();
    }
}
