using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// What the first- and second-card states share: the card field, a person's pointer pick, and the
/// reveal hints, which interrupt the turn while either state is current.
/// </summary>
public abstract class CardTurnState : State
{
    protected readonly CommonField? _field;
    protected readonly FieldView _fieldView;
    protected readonly GameView _gameView;
    protected readonly CardPicker _picker;
    private readonly HintsPanelView.Action _hintClicked;
    private HintsPanelView? _hintsPanelView;

    protected CardTurnState(CommonField? field, FieldView fieldView, GameView gameView)
    {
        _field = field;
        _fieldView = fieldView;
        _gameView = gameView;
        _picker = new CardPicker(fieldView);
        // One handler object for the state's life: the states listen again on every turn.
        _hintClicked = HintsPanelView_HintClicked;
    }

    public RevealState RevealState { get; set; } = null!;

    protected void ListenToHints()
    {
        _hintsPanelView = _gameView.InfoPanelView.HintsPanelView;
        _hintsPanelView.HintClicked -= _hintClicked;
        _hintsPanelView.HintClicked += _hintClicked;
    }

    public override void Leave()
    {
        if (_hintsPanelView != null)
            _hintsPanelView.HintClicked -= _hintClicked;
        base.Leave();
    }

    private void HintsPanelView_HintClicked(HintsPanelView hintsPanelView, HintButtonView? hintButtonView)
    {
        if (StateMachine!.State != this) return;
        StateMachine!.State = RevealState;
        hintButtonView?.Close();
    }
}
