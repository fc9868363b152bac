/*
 * Declares the callbacks for list changes; each passes the live list, already changed, and batch
 * callbacks add the caller's arrays.
 */
namespace Brem.BremLib;

/// <summary>Handler types of <see cref="ActionListController{T}"/>.</summary>
public static class ActionListController
{
    public delegate void Action<T>(ActionList<T> actionList);

    public delegate void ElementAction<T>(ActionList<T> actionList, T[] elements);

    public delegate void ElementUpdateAction<T>(ActionList<T> actionList, T[] removedElements, T[] addedElements);
}
