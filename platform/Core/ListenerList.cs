namespace Platform.Core;

/// <summary>
/// An ordered list of parameterless listeners. A raise calls the listeners present when it began, in the
/// order they were added: one added during a raise first hears the next raise, one removed during a raise
/// is still called by it. The array is replaced on change, so raising never allocates.
/// </summary>
public sealed class ListenerList
{
    private Action[] m_Listeners = Array.Empty<Action>();

    public int Count => m_Listeners.Length;

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[m_Listeners.Length + 1];
        m_Listeners.CopyTo(next, 0);
        next[^1] = listener;
        m_Listeners = next;
    }

    /// <summary>Removes the last added occurrence, as removing a delegate from an event does.</summary>
    public void Remove(Action listener)
    {
        var at = Array.LastIndexOf(m_Listeners, listener);
        if (at < 0)
            return;
        var next = new Action[m_Listeners.Length - 1];
        Array.Copy(m_Listeners, 0, next, 0, at);
        Array.Copy(m_Listeners, at + 1, next, at, m_Listeners.Length - at - 1);
        m_Listeners = next;
    }

    public void RemoveAll() => m_Listeners = Array.Empty<Action>();

    /// <summary>
    /// Calls every listener of the snapshot. With a fault sink each listener's exception is handed to it
    /// and the rest still run; without one the first exception ends the raise.
    /// </summary>
    public void Raise(Action<Exception>? onFault = null)
    {
        var snapshot = m_Listeners;
        foreach (var listener in snapshot)
        {
            if (onFault == null)
            {
                listener();
                continue;
            }
            try
            {
                listener();
            }
            catch (Exception e)
            {
                onFault(e);
            }
        }
    }
}
