namespace Brem.BremLib;

/// <summary>
/// A set of countdown timers advanced by its owner's delta time. A new timer becomes live at the end of
/// the next update, so it is first advanced by the update after that.
/// </summary>
public partial class TimerManager
{
    // Live timers in the order they became live (a list keeps the walk deterministic).
    private readonly List<Timer> m_Timers = new();
    private readonly List<Timer> m_AddedTimers = new();
    private readonly HashSet<Timer> m_FinishedTimers = new(ReferenceEqualityComparer.Instance);
    private bool _insideTimerUpdateLoop;

    public int TotalTimers => m_Timers.Count + m_AddedTimers.Count;

    public Timer CreateTimer(float time)
    {
        var timer = new Timer(time);
        m_AddedTimers.Add(timer);
        timer.Finished += OnTimerFinished;
        return timer;
    }

    public void DeleteTimer(Timer timer)
    {
        timer.Stop();
        m_AddedTimers.Remove(timer);
        if (!m_Timers.Contains(timer))
            return;
        if (_insideTimerUpdateLoop)
            m_FinishedTimers.Add(timer);
        else
            m_Timers.Remove(timer);
    }

    public void Stop()
    {
        foreach (var timer in m_Timers)
        {
            timer.Stop();
            if (_insideTimerUpdateLoop)
                m_FinishedTimers.Add(timer);
        }
        if (!_insideTimerUpdateLoop)
            m_Timers.Clear();
        m_AddedTimers.Clear();
    }

    public void Update(float dt)
    {
        _insideTimerUpdateLoop = true;
        try
        {
            // Finished handlers may create timers (they go to the added list) or delete live ones (they
            // are only marked), so the live list does not change during this walk.
            for (int i = 0; i < m_Timers.Count; i++)
            {
                var timer = m_Timers[i];
                if (!m_FinishedTimers.Contains(timer))
                    timer.Update(dt);
            }
        }
        finally
        {
            _insideTimerUpdateLoop = false;
        }

        if (m_FinishedTimers.Count > 0)
        {
            m_Timers.RemoveAll(m_FinishedTimers.Contains);
            m_FinishedTimers.Clear();
        }
        if (m_AddedTimers.Count > 0)
        {
            m_Timers.AddRange(m_AddedTimers);
            m_AddedTimers.Clear();
        }
    }

    private void OnTimerFinished(Timer timer)
    {
        if (_insideTimerUpdateLoop)
            m_FinishedTimers.Add(timer);
        else
            m_Timers.Remove(timer);
    }
}
