/*
 * Gives readers indexed access, enumeration and change events over a controller's list without the
 * methods that change it. Nothing is copied: reads go through to the controller's live collection,
 * and each controller event is raised again here with this view as sender.
 */
using System.Collections;
using System.Collections.ObjectModel;

namespace Brem.BremLib;

/// <summary>The reading side of an <see cref="ActionListController{T}"/>: re-raises its changes.</summary>
public class ActionListElements<T> : IEnumerable<T>
{
    private readonly ActionListController<T> m_ActionListController;

    public ActionListElements(ActionListController<T> controller)
    {
        m_ActionListController = controller;
        // These subscriptions last as long as the controller, which therefore keeps the view
        // alive.
        controller.ElementAdded += (_, elements) => ElementsAdded?.Invoke(this, elements);
        controller.ElementRemoved += (_, elements) => ElementsRemoved?.Invoke(this, elements);
        controller.ElementsUpdated += (_, removed, added) => ElementsUpdated?.Invoke(this, removed, added);
        controller.ElementCleared += _ => Cleared?.Invoke(this);
    }

    public event ActionListElements.ElementAction<T>? ElementsAdded;

    public event ActionListElements.ElementAction<T>? ElementsRemoved;

    public event ActionListElements.Action<T>? Cleared;

    public event ActionListElements.ElementUpdateAction<T>? ElementsUpdated;

    public ReadOnlyCollection<T> List => m_ActionListController.Elements;

    public T this[int index] => List[index];

    /// <summary>
    /// Walks the live list, so adding or removing an element inside a foreach body makes the next
    /// step throw.
    /// </summary>
    public virtual IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
