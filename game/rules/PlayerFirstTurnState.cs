using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The first card of a turn. A person presses a card; a bot first lets the last turn's cards be seen,
/// closes them, waits a moment and then asks its brain. In the tutorial the state stops at fixed points.
/// </summary>
public class PlayerFirstTurnState : CardTurnState
{
    private const float _closeDelayTime = 0.5f;
    private const float _closeTime = 0.5f;
    private const float _minDelayAiTurn = 0.25f;
    private const float _maxDelayAiTurn = 0.75f;
    private const float _openTime = 0.5f;


    private float _closeDelayTimer;
    private float _delayTimer;
    private bool _readyForLeave;
    private bool _firstCardInactive;
    private bool _secondCardInactive;

    // Card motion handlers made once, so a turn's closes and opens make no new handler objects.
    private readonly FieldView.MotionAction _firstClosed;
    private readonly FieldView.MotionAction _secondClosed;
    private readonly FieldView.MotionAction _revealed;

    public PlayerFirstTurnState(CommonField? field, FieldView fieldView, GameView gameView)
        : base(field, fieldView, gameView)
    {
        _firstClosed = FirstClosed;
        _secondClosed = SecondClosed;
        _revealed = Revealed;
    }

    public event Event? ReadyForStart;
    public event Event? ReadyForLeave;

    public PlayerSecondTurnState PlayerSecondTurnState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _readyForLeave = true;
        ListenToHints();
        if (Settings.SettingsInst?.Instruction == true)
            ReadyForStart?.Invoke(this);
        else
            StartWork();
    }

    public void StartWork()
    {
        _readyForLeave = false;
        TakeTurnPlayer();
        if (_player!.AI != null)
        {
            _delayTimer = GameRandom.Source.Range(_minDelayAiTurn, _maxDelayAiTurn);
            _firstCardInactive = GameLogicEnv.FirstFieldElement == null;
            _secondCardInactive = GameLogicEnv.SecondFieldElement == null;
            // The last turn's cards stay in sight a moment before they close.
            _closeDelayTimer = _firstCardInactive && _secondCardInactive ? 0f : _closeDelayTime;
        }
        else
        {
            _delayTimer = 0f;
        }
    }

    public void AllowLeave() => StateMachine!.State = PlayerSecondTurnState;

    public override void Update()
    {
        if (_readyForLeave) return;
        // While the field is being rebuilt its card views do not match its cards yet.
        if (!_fieldView.Ready) return;
        if (_player?.AI is { } ai)
            UpdateBot(ai);
        else if (_picker.TryPick(out var picked))
            OpenFieldElementView(picked);
    }

    private void UpdateBot(AI ai)
    {
        var dt = _fieldView.Time.DeltaTime;
        if (_closeDelayTimer > 0f)
        {
            _closeDelayTimer -= dt;
            return;
        }

        if (GameLogicEnv.FirstFieldElement != null) _firstCardInactive = false;
        if (GameLogicEnv.SecondFieldElement != null) _secondCardInactive = false;
        CloseLastTurnCards(_firstClosed, _secondClosed);

        if (_delayTimer > 0f)
        {
            _delayTimer -= dt;
            return;
        }
        // The bot picks only once the last turn's cards are face down.
        if (!(_firstCardInactive && _secondCardInactive)) return;

        var answer = AskBot(ai, null);
        // No answer (the tutorial's bot before its next card is set): try again next frame.
        if (answer == null) return;
        OpenFieldElementView(answer);
    }

    /// <summary>Turns the last turn's cards face down and forgets them; the handlers hear when each is down.</summary>
    private void CloseLastTurnCards(FieldView.MotionAction? firstClosed, FieldView.MotionAction? secondClosed)
    {
        if (GameLogicEnv.FirstFieldElement is { } first)
        {
            _fieldView.CloseField(first, _closeTime, firstClosed);
            first.Activated = false;
            GameLogicEnv.FirstFieldElement = null;
        }
        if (GameLogicEnv.SecondFieldElement is { } second)
        {
            _fieldView.CloseField(second, _closeTime, secondClosed);
            second.Activated = false;
            GameLogicEnv.SecondFieldElement = null;
        }
    }

    private void FirstClosed(FieldElementView view) => _firstCardInactive = true;

    private void SecondClosed(FieldElementView view) => _secondCardInactive = true;

    private void OpenFieldElementView(FieldElementView view)
    {
        var card = view.FieldElement;
        if (card == null) return;
        if (card.Activated || card.OutOfGame)
        {
            RejectPick();
            return;
        }

        CloseLastTurnCards(null, null);

        card.Activated = true;
        _fieldView.RevealField(card, _openTime, _revealed, true);
        GameLogicEnv.FirstFieldElement = card;

        NotifyOpened(view);

        if (Settings.SettingsInst?.Instruction == true)
            _readyForLeave = true;
        else
            StateMachine!.State = PlayerSecondTurnState;
    }

    /// <summary>The first card is face up; the tutorial may now let the turn go on.</summary>
    public void Revealed(FieldElementView view)
    {
        if (Settings.SettingsInst?.Instruction != true) return;
        if (StateMachine!.State != this) return;
        ReadyForLeave?.Invoke(this);
    }
}
