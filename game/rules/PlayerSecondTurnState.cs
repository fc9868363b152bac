using Brem.BremLib;

namespace MemoryGame;

/// <summary>The second card of a turn: any card still on the field but the first one.</summary>
public class PlayerSecondTurnState : CardTurnState
{
    private const float _minDelayAiTurn = 0.75f;
    private const float _maxDelayAiTurn = 1.25f;
    private const float _openTime = 0.5f;


    private float _delayTimer;
    private bool _readyForLeave;
    private bool _hasChosen;
    private readonly FieldView.MotionAction _finishTurnAction;

    public PlayerSecondTurnState(CommonField? field, FieldView fieldView, GameView gameView)
        : base(field, fieldView, gameView)
    {
        _finishTurnAction = FinishTurnAction;
    }

    public event Event? ReadyForLeave;

    public ResultGameState ResultGameState { get; set; } = null!;
    public PlayerFirstTurnState PlayerFirstTurnState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _readyForLeave = false;
        _hasChosen = false;
        TakeTurnPlayer();
        ListenToHints();
        _delayTimer = _player!.AI != null ? GameRandom.Source.Range(_minDelayAiTurn, _maxDelayAiTurn) : 0f;
    }

    public void AllowLeave() => StateMachine!.State = ResultGameState;

    public override void Update()
    {
        if (_readyForLeave) return;
        if (!_fieldView.Ready) return;
        if (_delayTimer > 0f)
        {
            _delayTimer -= _fieldView.Time.DeltaTime;
            return;
        }
        if (_hasChosen) return;

        if (_player?.AI is { } ai)
        {
            if (AskBot(ai, GameLogicEnv.FirstFieldElement) is { } answer)
                OpenFieldElementView(answer);
        }
        else if (_picker.TryPick(out var picked))
        {
            OpenFieldElementView(picked);
        }
    }

    private void OpenFieldElementView(FieldElementView view)
    {
        var card = view.FieldElement;
        if (card == null) return;
        // The first card again, or a card of a pair already sliding off the field, is no second card.
        if (ReferenceEquals(card, GameLogicEnv.FirstFieldElement) || card.OutOfGame)
        {
            RejectPick();
            return;
        }
        card.Activated = true;
        GameLogicEnv.SecondFieldElement = card;
        _hasChosen = true;
        NotifyOpened(view);
        _fieldView.RevealField(card, _openTime, _finishTurnAction, true);
    }

    /// <summary>The second card is face up: the turn is compared (in the tutorial, once it allows).</summary>
    public void FinishTurnAction(FieldElementView view)
    {
        // A card that finishes turning after the turn was interrupted belongs to no turn any more.
        if (StateMachine!.State != this || !_hasChosen) return;
        if (Settings.SettingsInst?.Instruction == true)
        {
            _readyForLeave = true;
            ReadyForLeave?.Invoke(this);
        }
        else
        {
            StateMachine!.State = ResultGameState;
        }
    }
}
