namespace Platform.Timing;

/// <summary>
/// Completions that arrive from outside the frame (an HTTP continuation) wait here until the host
/// drains the queue in its completion phase, so game code only ever sees them on the main loop.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _Lock = new();
    private List<Action> _Pending = new();
    private List<Action> _Draining = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_Lock)
            _Pending.Add(action);
    }

    /// <summary>Runs what was posted before this call; anything posted while it runs waits for the next drain.</summary>
    public void Drain(Action<Action>? invoke = null)
    {
        lock (_Lock)
            (_Pending, _Draining) = (_Draining, _Pending);
        try
        {
            foreach (var a in _Draining)
            {
                if (invoke != null) invoke(a);
                else a();
            }
        }
        finally
        {
            _Draining.Clear();
        }
    }

    public int Count
    {
        get { lock (_Lock) return _Pending.Count; }
    }
}
