/*
 * Starts zero-delay members inside DoStart and gives each other member a timer, whose callback
 * puts it into the running list. Update advances the running members, drops the finished ones, and
 * finishes the group once nothing runs and no start is pending. Timers advance last, so a member
 * started by one gets its first update in the next call.
 */
namespace Brem.BremLib;

/// <summary>Runs processes side by side, each after its own start delay; finishes when all have.</summary>
public class ProcessGroup : Process
{
    private readonly Process[] _processesCopy;
    private readonly float[] _delays;
    private readonly TimerManager _timerManager = new();
    private readonly List<Process> _processes = new();
    private readonly List<Process> _finishedProcesses = new();
    private int _pendingStarts;

    public ProcessGroup(Process[] processes)
    {
        Trace.Assert(processes != null && processes.Length > 0, "Processes should contain at least one process");
        _processesCopy = processes!;
        // Array elements default to 0, so DoStart starts these members at once.
        _delays = new float[_processesCopy.Length];
    }

    public ProcessGroup((Process process, float delay)[] processes)
    {
        Trace.Assert(processes != null && processes.Length > 0, "Processes should contain at least one process");
        _processesCopy = processes!.Select(p => p.process).ToArray();
        _delays = processes!.Select(p => p.delay).ToArray();
    }

    public override void Update(float dt)
    {
        if (IsFinished)
            return;
        // Walks a snapshot, because a handler run by a member's update may reset the group and so
        // change the list.
        foreach (var process in _processes.ToArray())
        {
            process.Update(dt);
            if (process.IsFinished)
                _finishedProcesses.Add(process);
        }
        foreach (var process in _finishedProcesses)
            _processes.Remove(process);
        _finishedProcesses.Clear();
        // Members still waiting for their delayed start count as unfinished work.
        if (_processes.Count == 0 && _pendingStarts == 0)
            Finish();
        _timerManager.Update(dt);
    }

    protected override void DoStart()
    {
        for (int i = 0; i < _processesCopy.Length; i++)
        {
            var process = _processesCopy[i];
            float delay = _delays[i];
            Trace.Assert(delay >= 0f, "Delay should be equal or greater than 0");
            if (delay != 0f)
            {
                // Holds the group open until the timer fires: with delays 0 and 2, the first
                // member finishing early does not end the group.
                _pendingStarts++;
                _timerManager.CreateTimer(delay).Finished += _ =>
                {
                    _pendingStarts--;
                    StartMember(process);
                };
            }
            else
            {
                StartMember(process);
            }
        }
    }

    protected override void DoReset()
    {
        foreach (var process in _processesCopy)
            process.Reset();
        _processes.Clear();
        _timerManager.Stop();
        // Stopped timers never run their callbacks, so the count is cleared here; a leftover would
        // keep the group from ever finishing.
        _pendingStarts = 0;
    }

    private void StartMember(Process process)
    {
        _processes.Add(process);
        process.Start();
    }
}
