/*
 * Counts the finishes of one process through its finish event and, until the count is reached,
 * resets and restarts it, directly or from a timer. The handler, not Update, ends the repeat.
 */
namespace Brem.BremLib;

/// <summary>Runs one process a given number of times, with an optional delay between the runs.</summary>
public class ProcessRepeat : Process
{
    private readonly Process _process;
    private readonly int _times;
    private readonly float _delay;
    private int _timesCounter;
    private readonly TimerManager _timerManager = new();

    public ProcessRepeat(Process process, int times, float delay)
    {
        Trace.Assert(times >= 1, "Times should be equal or greater than 1");
        Trace.Assert(process != null, "Process should not be null");
        _process = process!;
        _times = times;
        _delay = delay;
    }

    public override void Update(float dt)
    {
        // The process goes first: a delay timer made during its update becomes live in the timer
        // update below and counts down from the next one.
        _process.Update(dt);
        _timerManager.Update(dt);
    }

    protected override void DoStart()
    {
        _timesCounter = 0;
        // Detaching first keeps a single subscription, as a second would count each finish twice;
        // attaching before Start also counts a finish inside it.
        _process.OnFinishProcess -= OnProcessFinished;
        _process.OnFinishProcess += OnProcessFinished;
        _process.Start();
    }

    protected override void DoReset()
    {
        _process.OnFinishProcess -= OnProcessFinished;
        _process.Reset();
        _timerManager.Stop();
    }

    private void OnProcessFinished(Process sender, ProcessEventArgs args)
    {
        _timesCounter++;
        // With _times at 3, finishes 1 and 2 restart the process and the third ends the repeat.
        if (_timesCounter == _times)
        {
            _process.OnFinishProcess -= OnProcessFinished;
            _timerManager.Stop();
            Finish();
            return;
        }
        _process.Reset();
        if (_delay > 0f)
            _timerManager.CreateTimer(_delay).Finished += _ => _process.Start();
        else
            _process.Start();
    }
}
