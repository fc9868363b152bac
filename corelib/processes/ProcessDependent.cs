namespace Brem.BremLib;

/// <summary>
/// Starts a dependent process when a head process (run by its own owner) finishes, after a delay; a
/// negative delay asks the head for a notification, which it delivers at its finish.
/// </summary>
public class ProcessDependent : Process
{
    private readonly Process _headProcess;
    private readonly Process _dependentProcess;
    private readonly float _delay;
    private TimerManager? _timerManager;

    public ProcessDependent(Process headProcess, Process dependentProcess, float delay)
    {
        Trace.Assert(headProcess != null, "The head process should not be null");
        _headProcess = headProcess!;
        _dependentProcess = dependentProcess;
        _delay = delay;
    }

    public override void Update(float dt)
    {
        _timerManager?.Update(dt);
        if (_dependentProcess.IsFinished)
            return;
        _dependentProcess.Update(dt);
        if (_dependentProcess.IsFinished)
            Finish();
    }

    // Detach before attaching: a finished dependent is restarted without a reset, and a second
    // attachment would start the dependent twice per head finish.
    protected override void DoStart()
    {
        _timerManager = new TimerManager();
        if (_delay >= 0f)
        {
            _headProcess.OnFinishProcess -= OnHeadFinished;
            _headProcess.OnFinishProcess += OnHeadFinished;
        }
        else
        {
            _headProcess.RemoveNotifyBeforeFinish(-_delay, OnHeadNotify);
            _headProcess.NotifyBeforeFinish(-_delay, OnHeadNotify);
        }
    }

    protected override void DoReset()
    {
        _timerManager?.Stop();
        _dependentProcess.Reset();
        _headProcess.OnFinishProcess -= OnHeadFinished;
        if (_delay < 0f)
            _headProcess.RemoveNotifyBeforeFinish(-_delay, OnHeadNotify);
    }

    private void OnHeadFinished(Process sender, ProcessEventArgs args)
    {
        if (_delay == 0f)
            StartDependent();
        else
            _timerManager!.CreateTimer(_delay).Finished += _ => StartDependent();
    }

    private void OnHeadNotify(Process sender, float requestedRemainTime, float realRemainTime) => StartDependent();

    private void StartDependent()
    {
        _dependentProcess.Start();
        if (_dependentProcess.IsFinished)
            Finish();
    }
}
