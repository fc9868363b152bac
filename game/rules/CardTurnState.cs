using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// What the first- and second-card states share: the card field, a person's pointer pick, the bot's
/// asking with its give-up rule, and the reveal hints, which interrupt the turn while either state is current.
/// </summary>
public abstract class CardTurnState : State
{
    private const int _maxAiTriesAmount = 25;

    protected readonly CommonField? _field;
    protected readonly FieldView _fieldView;
    protected readonly GameView _gameView;
    protected readonly CardPicker _picker;
    private readonly HintsPanelView.Action _hintClicked;
    private HintsPanelView? _hintsPanelView;
    protected int _aiTriesAmount;
    protected Player? _player;
    protected IProbTable? _probTable;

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

    /// <summary>Rejected bot picks in this turn so far.</summary>
    public int AiTriesAmount => _aiTriesAmount;

    /// <summary>The player whose turn it is, and the table the bots learn from, taken fresh each turn.</summary>
    protected void TakeTurnPlayer()
    {
        _player = GameEnv.GameEnvInst!.Players[GameLogicEnv.CurrentPlayerIndex];
        _probTable = GameLogicEnv.ProbTable;
        _aiTriesAmount = 0;
    }

    /// <summary>
    /// The bot's next card. A brain that keeps naming cards it may not take would stall the turn, so
    /// after enough rejected picks it takes any free card but the one already open.
    /// </summary>
    protected FieldElementView? AskBot(AI ai, FieldElement? opened)
    {
        if (_aiTriesAmount != _maxAiTriesAmount) return ai.Get(opened);
        _aiTriesAmount = 0;
        return ai.GetRndFree(opened != null ? [opened] : null);
    }

    /// <summary>A pick that is no card for this turn; only a bot's count toward giving up.</summary>
    protected void RejectPick()
    {
        if (_player?.AI != null) _aiTriesAmount++;
    }

    /// <summary>Everyone who remembers cards sees the one just opened.</summary>
    protected void NotifyOpened(FieldElementView view)
    {
        _probTable?.OpenNotify(view);
        _player?.AI?.OpenNotify(view);
    }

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
