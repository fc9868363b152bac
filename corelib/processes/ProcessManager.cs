namespace Brem.BremLib;

/// <summary>
/// Owns a group of processes: starts them at once or after a delay, advances the running ones once per
/// update, drops the finished ones, and pauses, resumes or stops them.
/// </summary>
public class ProcessManager
{
    private readonly Dictionary<Process, float> m_WaitedProcess = new(ReferenceEqualityComparer.Instance);
    private HashSet<Process> m_ActiveProcess = new(ReferenceEqualityComparer.Instance);
    private HashSet<Process> m_PausedProcess = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Process> m_FinishedProcess = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Process> m_AddedProcess = new(ReferenceEqualityComparer.Instance);
    private float m_CurrentDt;

    // Reused each update so that a steady frame allocates nothing.
    private readonly List<Process> _Walk = new();
    private readonly List<Process> _Due = new();

    public HashSet<Process> ActiveProcess
    {
        get => m_ActiveProcess;
        set => m_ActiveProcess = value;
    }

    public HashSet<Process> PausedProcess
    {
        get => m_PausedProcess;
        set => m_PausedProcess = value;
    }

    public void AddProcess(Process process)
    {
        Trace.Assert(process != null);
        AddProcess(process!, 0f);
    }

    public void AddProcess(Process process, float delay)
    {
        Trace.Assert(process != null);
        if (delay <= 0f)
        {
            m_AddedProcess.Add(process!);
            process!.Start();
        }
        else
        {
            m_WaitedProcess.Add(process!, delay);
        }
        process!.OnFinishProcess -= OnProcessFinished;
        process.OnFinishProcess += OnProcessFinished;
    }

    public void PauseProcess(Process process)
    {
        if (!m_ActiveProcess.Remove(process))
            throw new KeyNotFoundException("Process was not found in active processes");
        if (!m_PausedProcess.Add(process))
            throw new ArgumentException("Process already has paused");
    }

    public void ResumeProcess(Process process)
    {
        if (!m_PausedProcess.Remove(process))
            throw new KeyNotFoundException("Process was not paused");
        if (!m_ActiveProcess.Add(process))
            throw new ArgumentException("Process already active");
    }

    /// <summary>Takes a running process out without finishing or resetting it.</summary>
    public void StopProcess(Process process)
    {
        if (!m_ActiveProcess.Remove(process))
            throw new KeyNotFoundException("Process was not found in active processes");
    }

    public void StopAll()
    {
        m_ActiveProcess.Clear();
        m_AddedProcess.Clear();
        m_WaitedProcess.Clear();
        m_PausedProcess.Clear();
        m_FinishedProcess.Clear();
    }

    public bool IsContainProcess(Process process) =>
        m_ActiveProcess.Contains(process) || m_PausedProcess.Contains(process);

    public bool IsPausedProcess(Process process) => m_PausedProcess.Contains(process);

    public void Update(float dt)
    {
        StartDueProcesses();
        AdvanceRunning(dt);
        DropFinished();
        MergeAdded();
        m_CurrentDt = dt;
    }

    // A delay is counted down by the previous update's delta time, so the first update subtracts 0.
    private void StartDueProcesses()
    {
        if (m_WaitedProcess.Count == 0)
            return;
        _Walk.Clear();
        _Walk.AddRange(m_WaitedProcess.Keys);
        _Due.Clear();
        foreach (var process in _Walk)
        {
            float remain = m_WaitedProcess[process];
            if (remain <= 0f)
                _Due.Add(process);
            else
                m_WaitedProcess[process] = remain - m_CurrentDt;
        }
        foreach (var process in _Due)
        {
            m_WaitedProcess.Remove(process);
            m_ActiveProcess.Add(process);
            process.Start();
        }
        _Due.Clear();
    }

    private void AdvanceRunning(float dt)
    {
        _Walk.Clear();
        _Walk.AddRange(m_ActiveProcess);
        foreach (var process in _Walk)
        {
            // Skip what left the running set during the walk, and what is already finished (for example
            // a delayed process that finished inside its own start): a finished process gets no update.
            if (process.IsFinished || !m_ActiveProcess.Contains(process))
                continue;
            process.Update(dt);
        }
        _Walk.Clear();
    }

    private void DropFinished()
    {
        foreach (var process in m_FinishedProcess)
        {
            // A finish handler may have started the process again; it then keeps running.
            if (!process.IsFinished)
                continue;
            if (!m_ActiveProcess.Remove(process))
                m_PausedProcess.Remove(process);
        }
        m_FinishedProcess.Clear();
    }

    // The finish handler is attached after an immediate start, so a process that finished inside that
    // start was never reported; it must not join the running set, where it would stay for good.
    private void MergeAdded()
    {
        foreach (var process in m_AddedProcess)
        {
            if (!process.IsFinished)
                m_ActiveProcess.Add(process);
        }
        m_AddedProcess.Clear();
    }

    private void OnProcessFinished(Process sender, ProcessEventArgs args)
    {
        m_FinishedProcess.Add(sender);
    }
}
