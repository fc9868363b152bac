namespace Platform.Timing;

/// <summary>
/// Completions that arrive from outside the frame (an HTTP continuation) wait here until the host
/// drains the queue in its completion phase, so game code only ever sees them on the main loop.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object m_Lock = new();
    private List<Action> m_Pending = new();
    private List<Action> m_Draining = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (m_Lock)
            m_Pending.Add(action);
    }

    /// <summary>Runs what was posted before this call; anything posted while it runs waits for the next drain.</summary>
    public void Drain(Action<Action>? invoke = null)
    {
        lock (m_Lock)
            (m_Pending, m_Draining) = (m_Draining, m_Pending);
        try
        {
            foreach (var a in m_Draining)
            {
                if (invoke != null) invoke(a);
                else a();
            }
        }
        finally
        {
            m_Draining.Clear();
        }
    }

    public int Count
    {
        get { lock (m_Lock) return m_Pending.Count; }
    }
}
