/*
 * Declares the callbacks that readers receive; the sender is the read-only view, so handlers get
 * no list they could change.
 */
namespace Brem.BremLib;

/// <summary>Handler types of <see cref="ActionListElements{T}"/>.</summary>
public static class ActionListElements
{
    public delegate void Action<T>(ActionListElements<T> actionListElements);

    public delegate void ElementAction<T>(ActionListElements<T> actionListElements, T[] elements);

    public delegate void ElementUpdateAction<T>(
        ActionListElements<T> actionListElements, T[] removedElements, T[] addedElements);
}
