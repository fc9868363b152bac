using System.Collections;
using System.Collections.ObjectModel;

namespace Brem.BremLib;

/// <summary>
/// An observable list: every change raises one event after it is complete. Removals report what they
/// were asked to remove, whether or not it was there; list views rely on that.
/// </summary>
public class ActionList<T> : IEnumerable<T>
{
    private readonly List<T> m_List = new();
    private readonly ReadOnlyCollection<T> _Elements;

    public ActionList()
    {
        _Elements = m_List.AsReadOnly();
    }

    public ActionList(ActionList<T> other) : this()
    {
        AddRange(other.m_List.ToArray());
    }

    public event ActionList.Action<T>? Cleared;

    public event ActionList.ElementAction<T>? ElementsAdded;

    public event ActionList.ElementAction<T>? ElementsRemoved;

    public event ActionList.ElementUpdateAction<T>? ElementsUpdated;

    /// <summary>Live read-only view: it shows later changes.</summary>
    public ReadOnlyCollection<T> Elements => _Elements;

    public int Count => m_List.Count;

    public T this[int index] => m_List[index];

    public bool Contains(T element) => m_List.Contains(element);

    public void Add(T element)
    {
        m_List.Add(element);
        ElementsAdded?.Invoke(this, new[] { element });
    }

    public void AddRange(T[] elements)
    {
        m_List.AddRange(elements);
        ElementsAdded?.Invoke(this, elements);
    }

    public void Remove(T element)
    {
        m_List.Remove(element);
        ElementsRemoved?.Invoke(this, new[] { element });
    }

    /// <summary>Removes the first element equal to the one at <paramref name="index"/>.</summary>
    public void RemoveAt(int index)
    {
        T element = m_List[index];
        m_List.Remove(element);
        ElementsRemoved?.Invoke(this, new[] { element });
    }

    public void RemoveRange(T[] elements)
    {
        foreach (var element in elements)
            m_List.Remove(element);
        ElementsRemoved?.Invoke(this, elements);
    }

    public void UpdateElements(T[] removedElements, T[] addedElements)
    {
        foreach (var element in removedElements)
            m_List.Remove(element);
        m_List.AddRange(addedElements);
        ElementsUpdated?.Invoke(this, removedElements, addedElements);
    }

    public void Clear()
    {
        m_List.Clear();
        Cleared?.Invoke(this);
    }

    /// <summary>Fails when the list changes during the walk.</summary>
    public virtual IEnumerator<T> GetEnumerator() => m_List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
