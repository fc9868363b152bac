namespace Platform.Core;

/// <summary>
/// An ordered list of parameterless listeners. A raise calls the listeners present when it began, in the
/// order they were added: one added during a raise first hears the next raise, one removed during a raise
/// is still called by it. The array is replaced on change, so raising never allocates.
/// </summary>
public sealed class ListenerList
{
    private Action[] _Listeners = Array.Empty<Action>();

    public int Count => _Listeners.Length;

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[_Listeners.Length + 1];
        _Listeners.CopyTo(next, 0);
        next[^1] = listener;
        _Listeners = next;
    }

    /// <summary>Removes the last added occurrence, as removing a delegate from an event does.</summary>
    public void Remove(Action listener)
    {
        var at = Array.LastIndexOf(_Listeners, listener);
        if (at < 0)
            return;
        var next = new Action[_Listeners.Length - 1];
        Array.Copy(_Listeners, 0, next, 0, at);
        Array.Copy(_Listeners, at + 1, next, at, _Listeners.Length - at - 1);
        _Listeners = next;
    }

    public void RemoveAll() => _Listeners = Array.Empty<Action>();

    /// <summary>
    /// Calls every listener of the snapshot. With a fault sink each listener's exception is handed to it
    /// and the rest still run; without one the first exception ends the raise.
    /// </summary>
    public void Raise(Action<Exception>? onFault = null)
    {
        var snapshot = _Listeners;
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
