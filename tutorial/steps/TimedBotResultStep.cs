using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// The bot's pair stays in view for a moment of frame time, then its turn is judged and the bot plays on.
/// A run left during the wait leaves no timer behind, so the next run waits the full time.
/// </summary>
public abstract class TimedBotResultStep : TutorialStep
{
    private readonly TimerManager _timerManager = new();
    private readonly (int Column, int Row)? _raiseAgain;
    private TimerManager.Timer? _timer;
    private readonly float _showTime = 1.0f;

    protected TimedBotResultStep(MainView mainView, (int Column, int Row)? raiseAgain = null)
        : base(mainView)
    {
        _raiseAgain = raiseAgain;
    }

    public override void Enter()
    {
        base.Enter();
        if (_raiseAgain is { } cell) Raise(cell, false);
        _timer = _timerManager.CreateTimer(_showTime);
        _timer.Finished += Timer_Finished;
    }

    public override void Update()
    {
        base.Update();
        _timerManager.Update(_mainView.Time.DeltaTime);
    }

    public override void Leave()
    {
        if (_timer != null)
        {
            _timer.Finished -= Timer_Finished;
            _timerManager.DeleteTimer(_timer);
            _timer = null;
        }
        base.Leave();
    }

    private void Timer_Finished(TimerManager.Timer timer)
    {
        timer.Finished -= Timer_Finished;
        ReleaseTurn();
        MoveOn();
    }
}
