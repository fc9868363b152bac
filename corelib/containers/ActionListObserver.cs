namespace Brem.BremLib;

/// <summary>Mirrors a window (start index, amount) of a source list in a list of its own.</summary>
public class ActionListObserver<T>
{
    private readonly ActionList<T> _actionList;
    private int _startIndex;
    private int _amount;

    public ActionListObserver(ActionList<T> actionList)
    {
        List = new ActionList<T>();
        Trace.Assert(actionList != null);
        _actionList = actionList!;
        _actionList.Cleared += OnSourceCleared;
        _actionList.ElementsAdded += OnSourceAdded;
        _actionList.ElementsRemoved += OnSourceRemoved;
        _actionList.ElementsUpdated += OnSourceUpdated;
    }

    public ActionList<T> List { get; private set; }

    public int Count => List.Count;

    public T this[int index] => List[index];

    /// <summary>Stops following the source, so an observer its owner replaces is not kept alive by the source.</summary>
    public void Detach()
    {
        _actionList.Cleared -= OnSourceCleared;
        _actionList.ElementsAdded -= OnSourceAdded;
        _actionList.ElementsRemoved -= OnSourceRemoved;
        _actionList.ElementsUpdated -= OnSourceUpdated;
    }

    public void SetObserver(int startIndex, int amount)
    {
        Trace.Assert(startIndex >= 0);
        Trace.Assert(amount >= 0);
        _startIndex = startIndex;
        _amount = amount;
        Rebuild();
    }

    private void Rebuild()
    {
        List.Clear();
        for (int i = _startIndex; i < _startIndex + _amount && i < _actionList.Count; i++)
            List.Add(_actionList[i]);
    }

    private void OnSourceCleared(ActionList<T> actionList) => List.Clear();

    // The source only appends, so the new elements sit at its end; take those that fall into the window.
    private void OnSourceAdded(ActionList<T> actionList, T[] elements)
    {
        int index = _startIndex + List.Count;
        for (int n = 0; n < elements.Length; n++, index++)
        {
            if (List.Count >= _amount)
                return;
            if (index < _actionList.Count)
                List.Add(_actionList[index]);
        }
    }

    private void OnSourceRemoved(ActionList<T> actionList, T[] elements) => Rebuild();

    private void OnSourceUpdated(ActionList<T> actionList, T[] removedElements, T[] addedElements) => Rebuild();
}
