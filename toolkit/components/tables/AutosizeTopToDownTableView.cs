using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// The auto-size table whose rows run down from its top and which, after every resize, moves itself by
/// <see cref="Up"/> so that its bottom stays put. Removal goes by payload object, not by equal value.
/// </summary>
public class AutosizeTopToDownTableView : RectGeomView
{
    public delegate void Action(AutosizeTopToDownTableView autosizeTopToDownTableView);

    [SceneField]
    private DataView? _dataViewInst = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private RectGeomView? _backView = null;

    [SceneField]
    private Vector2 _margin = Vector2.Zero;

    [SceneField]
    private Vector2 _minSpace = Vector2.Zero;

    /// <summary>Called after every resize; every <see cref="Init"/> sets it to <see cref="Up"/>.</summary>
    public Action? RowsChangeBehaviour;

    private Vector2 _startPosition;
    private ActionList<Data>? _actionList;
    private readonly CellLine _cells = new();

    public int Rows { get; set; }

    public int ElementsAmount => _cells.Cells.Count;

    public DataView this[int index] => _cells.Cells[index];

    public float Width => Size.Width;

    public float Height => Size.Height;

    public void Init(ActionList<Data> actionList)
    {
        ArgumentNullException.ThrowIfNull(actionList);
        if (ReferenceEquals(actionList, _actionList))
            return;
        if (_actionList != null)
        {
            // The old cells leave through the clearing path; then the table stops following that list.
            _actionList.Clear();
            Unhook(_actionList);
        }
        _startPosition = Center;
        _cells.EnsurePool(Template);
        _actionList = actionList;
        RowsChangeBehaviour = Up;
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
        AddCells(actionList.Elements.ToArray());
        UpdatePositions();
    }

    /// <summary>
    /// Moves the table so that its bottom stays where it was when the list was bound. The offset uses the
    /// horizontal margin; that keeps the bottom fixed only when both margins are equal.
    /// </summary>
    public void Up(AutosizeTopToDownTableView autosizeTopToDownTableView)
    {
        var t = autosizeTopToDownTableView;
        t.Center = new Vector2(t.Center.X, t._startPosition.Y + t.Height - t.Template.Size.Height - 2f * t._margin.X);
    }

    protected override void DoSetSize(Rect rect)
    {
        base.DoSetSize(rect);
        if (_backView != null)
            _backView.Size = rect;
        if (_containerView != null)
            _containerView.Size = rect;
        RowsChangeBehaviour?.Invoke(this);
    }

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"AutosizeTopToDownTableView '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"AutosizeTopToDownTableView '{GameObject.Name}' has no _containerView set.");

    private void UpdatePositions()
    {
        var cell = Template.Size;
        float a = cell.Width;
        float c = cell.Height;
        int f = TableColumns.Count(Container.Size.Width, a, _margin.X, _minSpace.X);
        int lastRow = 0;
        if (f > 0)
        {
            float gap = TableColumns.Gap(f, Container.Size.Width, a, _margin.X);
            for (int i = 0; i < _cells.Cells.Count; i++)
            {
                int r = i / f;
                Rows = r;
                lastRow = r;
                float x = TableColumns.CenterX(i % f, gap, a, _margin.X, Size.Width);
                float y = c / 2f - _margin.Y - c * (r + 1) - _minSpace.Y * r;
                _cells.Cells[i].Center = new Vector2(x, y);
            }
        }
        float h = 2f * _margin.Y + _minSpace.Y * lastRow + c * (lastRow + 1);
        Size = new Rect(Size.Width, h);
    }

    private void AddCells(Data[] elements) => _cells.Add(elements, Container);

    private void RemoveCells(Data[] elements) => _cells.RemoveSame(elements);

    private void ClearAll()
    {
        _cells.ReleaseAll();
        Rows = 0;
        Container.Center = new Vector2(Container.Center.X, 0f);
        UpdatePositions();
    }

    private void Unhook(ActionList<Data> list)
    {
        list.ElementsAdded -= ActionListOnElementsAdded;
        list.ElementsRemoved -= ActionListOnElementsRemoved;
        list.ElementsUpdated -= ActionListOnElementsUpdated;
        list.Cleared -= ActionListOnCleared;
    }

    private void ActionListOnElementsAdded(ActionList<Data> list, Data[] elements)
    {
        AddCells(elements);
        UpdatePositions();
    }

    private void ActionListOnElementsRemoved(ActionList<Data> list, Data[] elements)
    {
        RemoveCells(elements);
        UpdatePositions();
    }

    private void ActionListOnElementsUpdated(ActionList<Data> list, Data[] removedElements, Data[] addedElements)
    {
        AddCells(addedElements);
        UpdatePositions();
        RemoveCells(removedElements);
        UpdatePositions();
    }

    private void ActionListOnCleared(ActionList<Data> list) => ClearAll();
}
