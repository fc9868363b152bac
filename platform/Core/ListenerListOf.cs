/*
 * Keeps callbacks in an array that Add and Remove replace instead of editing, so a Raise already
 * looping over the old array is undisturbed.
 */
namespace Platform.Core;

/// <summary>The one-argument form of <see cref="ListenerList"/>, with the same snapshot rules.</summary>
public sealed class ListenerList<T>
{
    private Action<T>[] m_Listeners = Array.Empty<Action<T>>();

    public int Count => m_Listeners.Length;

    public void Add(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[m_Listeners.Length + 1];
        m_Listeners.CopyTo(next, 0);
        next[^1] = listener;
        m_Listeners = next;
    }

    /// <summary>
    /// Drops only the last equal delegate: removing a from [a, b, a] leaves [a, b], and an unknown
    /// listener changes nothing.
    /// </summary>
    public void Remove(Action<T> listener)
    {
        var at = Array.LastIndexOf(m_Listeners, listener);
        if (at < 0)
            return;
        var next = new Action<T>[m_Listeners.Length - 1];
        Array.Copy(m_Listeners, 0, next, 0, at);
        // Closes the gap: with three listeners and at = 1, one element moves from index 2 to 1.
        Array.Copy(m_Listeners, at + 1, next, at, m_Listeners.Length - at - 1);
        m_Listeners = next;
    }

    public void RemoveAll() => m_Listeners = Array.Empty<Action<T>>();

    public void Raise(T value, Action<Exception>? onFault = null)
    {
        var snapshot = m_Listeners;
        foreach (var listener in snapshot)
        {
            if (onFault == null)
            {
                listener(value);
                continue;
            }
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                // An exception thrown by onFault itself still ends the raise.
                onFault(e);
            }
        }
    }
}
