/*
 * Keeps a private list, changes it through the mutators below, and reports each change with an
 * event of its own once the list is complete. The view created in the constructor subscribes to
 * those events and passes them on to readers.
 */
using System.Collections.ObjectModel;

namespace Brem.BremLib;

/// <summary>The writing side of a list whose reading side is <see cref="ActionListElements{T}"/>.</summary>
public sealed class ActionListController<T>
{
    private readonly ActionList<T> m_ActionList = new();

    public ActionListController()
    {
        // The view subscribes in its constructor, so it is the first handler of each event and its
        // readers hear of a change before handlers added later.
        ActionListElements = new ActionListElements<T>(this);
    }

    public event ActionListController.ElementAction<T>? ElementAdded;

    public event ActionListController.ElementAction<T>? ElementRemoved;

    public event ActionListController.Action<T>? ElementCleared;

    public event ActionListController.ElementUpdateAction<T>? ElementsUpdated;

    public ReadOnlyCollection<T> Elements => m_ActionList.Elements;

    public ActionListElements<T> ActionListElements { get; }

    public void AddElements(T[] elements)
    {
        m_ActionList.AddRange(elements);
        ElementAdded?.Invoke(m_ActionList, elements);
    }

    public void RemoveElements(T[] elements)
    {
        // An absent entry is skipped yet still reported: removing [b, c] from [a, b] leaves [a],
        // and handlers get [b, c].
        m_ActionList.RemoveRange(elements);
        ElementRemoved?.Invoke(m_ActionList, elements);
    }

    public void UpdateElements(T[] removedElements, T[] addedElements)
    {
        m_ActionList.UpdateElements(removedElements, addedElements);
        ElementsUpdated?.Invoke(m_ActionList, removedElements, addedElements);
    }

    public void Clear()
    {
        m_ActionList.Clear();
        ElementCleared?.Invoke(m_ActionList);
    }
}
