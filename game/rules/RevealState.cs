using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// Shows every card still on the field for five seconds (the timer starts once the last card is up),
/// then returns to the turn it interrupted, from its first card.
/// </summary>
public class RevealState : State
{
    private const float _revealTime = 5.0f;
    private const float _openCloseTime = 0.5f;

    private readonly FieldView _fieldView;
    private readonly TimerView _timerView;
    private float _revealTimer;
    private bool _working;
    private int _totalElementsAmount;

    private readonly FieldView.MotionAction _revealed;

    public RevealState(FieldView fieldView, TimerView timerView)
    {
        _fieldView = fieldView;
        _timerView = timerView;
        _revealed = Revealed;
    }

    public PlayerFirstTurnState PlayerFirstTurnState { get; set; } = null!;

    /// <summary>While set the timer stands still (the reveal tutorial holds it).</summary>
    public bool Pause { get; set; }

    public bool Working => _working;
    public float RevealTimer => _revealTimer;

    public override void Enter()
    {
        _timerView.Show();
        _timerView.SetVal(1f);
        _working = false;
        _totalElementsAmount = CountCardsOnField();
        if (_totalElementsAmount == 0)
        {
            _working = true;
            _revealTimer = _revealTime;
        }
        else
        {
            TurnCardsOnField(true);
        }
        base.Enter();
    }

    public void Revealed(FieldElementView view)
    {
        if (StateMachine!.State != this || _working) return;
        _totalElementsAmount--;
        if (_totalElementsAmount == 0)
        {
            _working = true;
            _revealTimer = _revealTime;
        }
    }

    public override void Update()
    {
        if (Pause || !_working || _revealTimer <= 0f) return;
        _revealTimer -= _fieldView.Time.DeltaTime;
        _timerView.SetVal(_revealTimer / _revealTime);
        if (_revealTimer > 0f) return;
        _working = false;
        var previous = StateMachine!.PreviousState;
        StateMachine!.State = previous is PlayerSecondTurnState || previous == null ? PlayerFirstTurnState : previous;
    }

    public override void Leave()
    {
        // The cards of the build on show now: the field taken on entering may have been replaced meanwhile.
        TurnCardsOnField(false);
        if (GameLogicEnv.FirstFieldElement is { } first)
        {
            first.Activated = false;
            GameLogicEnv.FirstFieldElement = null;
        }
        if (GameLogicEnv.SecondFieldElement is { } second)
        {
            second.Activated = false;
            GameLogicEnv.SecondFieldElement = null;
        }
        _timerView.Hide();
        base.Leave();
    }

    private int CountCardsOnField()
    {
        var amount = 0;
        for (var i = 0; i < _fieldView.Width; i++)
            for (var j = 0; j < _fieldView.Height; j++)
                if (CardOnField(i, j) != null)
                    amount++;
        return amount;
    }

    // Plain loops rather than a per-card callback: a hint must not make handler objects for every card.
    private void TurnCardsOnField(bool faceUp)
    {
        for (var i = 0; i < _fieldView.Width; i++)
            for (var j = 0; j < _fieldView.Height; j++)
            {
                if (CardOnField(i, j) is not { } card) continue;
                if (faceUp) _fieldView.RevealField(card, _openCloseTime, _revealed, false);
                else _fieldView.CloseField(card, _openCloseTime, null);
            }
    }

    private FieldElement? CardOnField(int i, int j)
    {
        var card = _fieldView[i, j]?.FieldElement;
        return card != null && !card.OutOfGame ? card : null;
    }
}
