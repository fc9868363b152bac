using Vector2 = System.Numerics.Vector2;
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A table that shows a list of payloads page by page at fixed slot positions. A previous and a next
/// button take slots of their own: page 0 holds N - 1 elements when another page follows, every later
/// page N - 2. Cells come from a pool over the template cell and are hidden when released.
/// </summary>
public class FixedTableView : RectGeomView
{
    public delegate void Action(FixedTableView fixedTableView);

    [SceneField]
    private Vector2[] _positions = [];

    [SceneField]
    private int _prevIndex = default;

    [SceneField]
    private int _nextIndex = default;

    [SceneField]
    private ButtonView? _prevButton = null;

    [SceneField]
    private ButtonView? _nextButton = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private DataView? _dataViewInst = null;

    private IFactory<DataView>? _dataViewFactory;
    private List<DataView> _currentList = new();
    private readonly Dictionary<Data, DataView> _data = new(ReferenceEqualityComparer.Instance);
    private int _currentListIndex;
    private ActionList<Data>? _actionList;

    public event Action? Updated;

    public int MaxElementsAmount => _positions.Length;

    public int ActiveElementsAmount => _currentList.Count;

    /// <summary>The page number; setting it rebuilds nothing.</summary>
    public int CurrentListIndex
    {
        get => _currentListIndex;
        set => _currentListIndex = value;
    }

    public DataView this[int index] => _currentList[index];

    public int GetIndex(DataView dataView) => _currentList.IndexOf(dataView);

    public DataView? GetDataView(Data data) => _data.GetValueOrDefault(data);

    public void Init(ActionList<Data>? actionList)
    {
        if (ReferenceEquals(actionList, _actionList))
            return;
        CheckSlots();
        HookButtons();
        // The cells of the old list go back to the pool, so they neither stay on screen nor leak.
        ReleaseShownCells();
        _currentList = new List<DataView>();
        _data.Clear();
        if (_actionList != null)
        {
            _actionList.ElementsAdded -= ActionListOnElementsAdded;
            _actionList.Cleared -= ActionListOnCleared;
            _actionList.Clear();
        }
        _dataViewFactory ??= new SimpleObjectFactory<DataView>(Required(_dataViewInst, nameof(_dataViewInst)), TemplateCopy.Of, cell => cell.Hide());
        _actionList = actionList;
        if (_actionList == null)
            return;
        UpdateView(_currentListIndex);
        _actionList.ElementsAdded += ActionListOnElementsAdded;
        _actionList.Cleared += ActionListOnCleared;
    }

    public void UpdateView(int listNum)
    {
        BuildPage(listNum);
        Updated?.Invoke(this);
    }

    protected override void OnCreated() => HookButtons();

    // Also done at Init, so a table whose buttons were set after its creation still pages; never twice.
    private void HookButtons()
    {
        if (_nextButton != null)
        {
            _nextButton.Clicked -= NextButtonOnClicked;
            _nextButton.Clicked += NextButtonOnClicked;
        }
        if (_prevButton != null)
        {
            _prevButton.Clicked -= PrevButtonOnClicked;
            _prevButton.Clicked += PrevButtonOnClicked;
        }
    }

    private void BuildPage(int page)
    {
        _currentListIndex = page;
        ReleaseShownCells();
        _currentList.Clear();
        _data.Clear();

        var prev = Required(_prevButton, nameof(_prevButton));
        var next = Required(_nextButton, nameof(_nextButton));
        var container = Required(_containerView, nameof(_containerView));
        prev.Hide();
        next.Hide();
        if (page > 0)
        {
            prev.Show();
            prev.LocalCenter = _positions[_prevIndex];
        }

        int n = _positions.Length;
        int count = _actionList?.Count ?? 0;
        int start = n * page - Math.Max(0, 2 * page - 1);
        bool needNext = page == 0 ? count > start + n : count > start + n - 1;

        int e = start;
        for (int i = 0; ; i++)
        {
            if (page > 0 && i == _prevIndex)
                continue;
            if (needNext && i == _nextIndex)
            {
                next.LocalCenter = _positions[i];
                next.Show();
                continue;
            }
            if (i >= n || e >= count)
                break;
            var cell = _dataViewFactory!.Request();
            cell.Show();
            var element = _actionList![e];
            cell.Data = element;
            cell.SetParent(container, false);
            cell.LocalCenter = _positions[i];
            _currentList.Add(cell);
            // One payload object standing twice on a page keeps its first cell in the map.
            _data.TryAdd(element, cell);
            e++;
            if (e >= start + n)
                break;
        }
    }

    private void ReleaseShownCells()
    {
        if (_dataViewFactory == null)
            return;
        foreach (var cell in _currentList)
            _dataViewFactory.Release(cell);
    }

    private void ActionListOnElementsAdded(ActionList<Data> actionList, Data[] elements) => UpdateView(_currentListIndex);

    // Clearing the list empties the page: the cells go back to the pool and the table reports none.
    private void ActionListOnCleared(ActionList<Data> actionList)
    {
        ReleaseShownCells();
        _currentList.Clear();
        _data.Clear();
    }

    private void NextButtonOnClicked(ButtonView buttonView)
    {
        _currentListIndex++;
        UpdateView(_currentListIndex);
    }

    private void PrevButtonOnClicked(ButtonView buttonView)
    {
        _currentListIndex--;
        UpdateView(_currentListIndex);
    }

    private void CheckSlots()
    {
        int n = _positions.Length;
        Trace.Assert(n >= 3 && _prevIndex >= 0 && _prevIndex < n && _nextIndex >= 0 && _nextIndex < n && _prevIndex != _nextIndex,
            $"FixedTableView '{GameObject.Name}' needs at least 3 slot positions (it has {n}) and two different button slots among them (previous {_prevIndex}, next {_nextIndex}).");
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"FixedTableView '{GameObject.Name}' has no {field} set.");
}
