using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// The user's second card: it is raised and made clickable beside the first; once it is face up the
/// script moves on while the turn stays held.
/// </summary>
public abstract class UserSecondPickStep : TutorialStep
{
    private readonly (int Column, int Row) _cell;
    private readonly Func<InstructionView, View> _pointer;
    protected FieldElementView? _fieldElementView;
    private PlayerSecondTurnState? _turn;

    protected UserSecondPickStep(MainView mainView, (int Column, int Row) cell, Func<InstructionView, View> pointer)
        : base(mainView)
    {
        _cell = cell;
        _pointer = pointer;
    }

    public override void Enter()
    {
        base.Enter();
        _fieldElementView = Raise(_cell, true);
        _pointer(Overlay).Show();
        _turn = Logic.PlayerSecondTurnState;
        _turn.ReadyForLeave -= PlayerSecondTurnState_ReadyForLeave;
        _turn.ReadyForLeave += PlayerSecondTurnState_ReadyForLeave;
    }

    public override void Leave()
    {
        _pointer(Overlay).Hide();
        if (_turn != null) _turn.ReadyForLeave -= PlayerSecondTurnState_ReadyForLeave;
        base.Leave();
    }

    /// <summary>The second card is face up.</summary>
    protected virtual void SecondCardUp() => MoveOn();

    private void PlayerSecondTurnState_ReadyForLeave(State sender) => SecondCardUp();
}
