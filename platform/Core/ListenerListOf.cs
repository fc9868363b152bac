/*
 * Keeps callbacks in an array whose contents stay fixed once it is stored: adding and removing
 * build a new array and swap the field, so a raise can walk the one it picked up while listeners
 * change the list.
 */
namespace Platform.Core;

/// <summary>The one-argument form of <see cref="ListenerList"/>, with the same snapshot rules.</summary>
public sealed class ListenerList<T>
{
    private Action<T>[] _Listeners = Array.Empty<Action<T>>();

    public int Count => _Listeners.Length;

    public void Add(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_Listeners.Length + 1];
        _Listeners.CopyTo(next, 0);
        next[^1] = listener;
        _Listeners = next;
    }

    public void Remove(Action<T> listener)
    {
        // Delegates compare by target and method, so a newly made but equal delegate is found;
        // null or an unknown listener gives -1.
        var at = Array.LastIndexOf(_Listeners, listener);
        if (at < 0)
            return;
        var next = new Action<T>[_Listeners.Length - 1];
        Array.Copy(_Listeners, 0, next, 0, at);
        // Closes the gap: removing index 1 of 4 moves two entries from index 2 to 1.
        Array.Copy(_Listeners, at + 1, next, at, _Listeners.Length - at - 1);
        _Listeners = next;
    }

    public void RemoveAll() => _Listeners = Array.Empty<Action<T>>();

    public void Raise(T value, Action<Exception>? onFault = null)
    {
        var snapshot = _Listeners;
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
                // An exception thrown by the sink itself is not caught here and ends the raise.
                onFault(e);
            }
        }
    }
}
