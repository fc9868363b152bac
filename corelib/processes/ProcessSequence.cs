namespace Brem.BremLib;

/// <summary>
/// Runs processes one after another, each after its own start delay. A finished member is left at the
/// first check after its finish; the next one starts in that update and is first updated in the next.
/// </summary>
public class ProcessSequence : Process
{
    private readonly Process[] _processesCopy;
    private readonly float[] _delays;
    private readonly TimerManager _timerManager = new();
    private List<Process> _processes = new();
    private int _activeProcessIndex;
    private bool _processStartAwaiting;

    public ProcessSequence(Process[] processes)
    {
        Trace.Assert(processes != null && processes.Length > 0, "Processes should contain at least one process");
        _processesCopy = processes!;
        _delays = new float[_processesCopy.Length];
    }

    public ProcessSequence((Process process, float delay)[] processes)
    {
        Trace.Assert(processes != null && processes.Length > 0, "Processes should contain at least one process");
        _processesCopy = processes!.Select(p => p.process).ToArray();
        _delays = processes!.Select(p => p.delay).ToArray();
    }

    public override void Update(float dt)
    {
        if (!_processStartAwaiting && _activeProcessIndex < _processes.Count)
        {
            _processes[_activeProcessIndex].Update(dt);
            CheckProgress();
        }
        _timerManager.Update(dt);
    }

    protected override void DoStart()
    {
        _activeProcessIndex = 0;
        _processStartAwaiting = false;
        _processes = new List<Process>(_processesCopy);
        RunProcess(0);
        if (!_processStartAwaiting)
            CheckProgress();
    }

    // The pending flag goes with the timers it waits for; otherwise a reset during a delayed start would
    // leave the sequence skipping its current member for good. Until the next start there is no current
    // member, so reset members are not updated as if they ran.
    protected override void DoReset()
    {
        foreach (var process in _processesCopy)
            process.Reset();
        _timerManager.Stop();
        _processStartAwaiting = false;
        _processes.Clear();
    }

    private void RunProcess(int index)
    {
        float delay = _delays[index];
        if (delay <= 0f)
        {
            _processes[index].Start();
            return;
        }
        _processStartAwaiting = true;
        _timerManager.CreateTimer(delay).Finished += _ =>
        {
            _processes[index].Start();
            _processStartAwaiting = false;
        };
    }

    private void CheckProgress()
    {
        if (!_processes[_activeProcessIndex].IsFinished)
            return;
        _activeProcessIndex++;
        if (_activeProcessIndex == _processes.Count)
            Finish();
        else
            RunProcess(_activeProcessIndex);
    }
}
