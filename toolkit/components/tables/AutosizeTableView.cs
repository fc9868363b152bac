using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A table that grows and shrinks with its content: after every change it takes the height of all its rows
/// and sizes its back view and container to match. Rows run down (or up) from the table's top row.
/// Removal goes by payload object, not by equal value.
/// </summary>
public class AutosizeTableView : RectGeomView
{
    public delegate void Action(AutosizeTableView autosizeTableView);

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

    [SceneField]
    private bool _growUp = false;

    /// <summary>Called after every resize; none unless a user sets it.</summary>
    public Action? RowsChangeBehaviour;

    private Vector2 _startPosition;
    private ActionList<Data>? _actionList;
    private readonly CellLine _cells = new();

    public int Rows { get; set; }

    public List<DataView> Elements => _cells.Cells;

    public Rect DataViewSize => Template.Size;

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
        AddCells(actionList.Elements.ToArray());
        UpdatePositions();
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
        UpdatePositions();
    }

    /// <summary>
    /// Moves the table so that its bottom stays where it was when the list was bound. The offset uses the
    /// horizontal margin; that keeps the bottom fixed only when both margins are equal.
    /// </summary>
    public void Up(AutosizeTableView autosizeTableView)
    {
        var t = autosizeTableView;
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

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"AutosizeTableView '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"AutosizeTableView '{GameObject.Name}' has no _containerView set.");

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
                float y = _margin.Y + r * (c + _minSpace.Y);
                _cells.Cells[i].Center = new Vector2(x, _growUp ? y : -y);
            }
        }
        float h = 2f * _margin.Y + _minSpace.Y * lastRow + c * (lastRow + 1);
        Size = new Rect(Size.Width, h);
        if (_backView != null)
            _backView.LocalCenter = _growUp ? new Vector2(0f, h / 2f - c / 2f) : new Vector2(0f, c / 2f - h / 2f);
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
