using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// The user's first card: the held turn begins, only the step's card is raised and clickable, and once
/// it is face up the turn goes on to its second card.
/// </summary>
public abstract class UserFirstPickStep : TutorialStep
{
    private readonly (int Column, int Row) _cell;
    private readonly Func<InstructionView, View> _pointer;
    protected FieldElementView? _fieldElementView;
    private PlayerFirstTurnState? _turn;

    private readonly bool _waitForTurn;

    /// <param name="waitForTurn">
    /// After a reveal phase the step can be entered while the game is still leaving that phase; it then
    /// waits until the game's first-card state has been entered.
    /// </param>
    protected UserFirstPickStep(MainView mainView, (int Column, int Row) cell, Func<InstructionView, View> pointer, bool waitForTurn = false)
        : base(mainView)
    {
        _cell = cell;
        _pointer = pointer;
        _waitForTurn = waitForTurn;
    }

    public override void Enter()
    {
        base.Enter();
        _turn = Logic.PlayerFirstTurnState;
        if (!_waitForTurn || Logic.CurrentState == _turn)
        {
            StartWork();
            return;
        }
        _turn.ReadyForStart -= PlayerFirstTurnStateOnReadyForStart;
        _turn.ReadyForStart += PlayerFirstTurnStateOnReadyForStart;
    }

    private void PlayerFirstTurnStateOnReadyForStart(State sender)
    {
        ((PlayerFirstTurnState)sender).ReadyForStart -= PlayerFirstTurnStateOnReadyForStart;
        StartWork();
    }

    /// <summary>The turn held by the game's first-card state begins with this step's card.</summary>
    private void StartWork()
    {
        _turn = Logic.PlayerFirstTurnState;
        _turn.StartWork();
        _fieldElementView = Raise(_cell, true);
        _pointer(Overlay).Show();
        _turn.ReadyForLeave -= PlayerFirstTurnState_ReadyForLeave;
        _turn.ReadyForLeave += PlayerFirstTurnState_ReadyForLeave;
    }

    public override void Leave()
    {
        if (_turn != null)
        {
            _turn.ReadyForStart -= PlayerFirstTurnStateOnReadyForStart;
            _turn.ReadyForLeave -= PlayerFirstTurnState_ReadyForLeave;
        }
        _pointer(Overlay).Hide();
        base.Leave();
    }

    private void PlayerFirstTurnState_ReadyForLeave(State sender)
    {
        Logic.PlayerFirstTurnState.AllowLeave();
        MoveOn();
    }
}
