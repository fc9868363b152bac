namespace Brem.BremLib;

/// <summary>
/// Finishes after a given time. Its timer becomes live at the end of the first update, so the time
/// counts from the second update after the start.
/// </summary>
public class ProcessSleep : Process
{
    private readonly float _timeToSleep;
    private readonly TimerManager _timerManager = new();

    public ProcessSleep(float timeToSleep)
    {
        Trace.Assert(timeToSleep > 0f, "timeToSleep should to be greater than 0");
        _timeToSleep = timeToSleep;
    }

    public override void Update(float dt)
    {
        _timerManager.Update(dt);
    }

    protected override void DoStart()
    {
        _timerManager.CreateTimer(_timeToSleep).Finished += OnTimerFinished;
    }

    protected override void DoReset()
    {
        _timerManager.Stop();
    }

    private void OnTimerFinished(TimerManager.Timer timer) => Finish();
}
