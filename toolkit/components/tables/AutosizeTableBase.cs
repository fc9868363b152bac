using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// What the auto-size tables share: cells laid out in rows of as many columns as fit, a height that follows
/// the rows after every change (the back view and container take that size too), and the following of a
/// bound list. The tables differ in where the rows run and in the order of their binding steps.
/// Removal goes by payload object, not by equal value.
/// </summary>
public abstract class AutosizeTableBase : RectGeomView
{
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

    // The table's own type name, for the messages about missing scene fields.
    private readonly string _kind;
    private Vector2 _startPosition;
    private ActionList<Data>? _actionList;

    private protected AutosizeTableBase(string kind)
    {
        _kind = kind;
    }

    public int Rows { get; set; }

    public float Width => Size.Width;

    public float Height => Size.Height;

    private protected CellLine Cells { get; } = new();

    private protected DataView Template => _dataViewInst ?? throw new InvalidOperationException($"{_kind} '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"{_kind} '{GameObject.Name}' has no _containerView set.");

    protected override void DoSetSize(Rect rect)
    {
        base.DoSetSize(rect);
        if (_backView != null)
            _backView.Size = rect;
        if (_containerView != null)
            _containerView.Size = rect;
        OnRowsChanged();
    }

    /// <summary>Runs after every resize.</summary>
    private protected abstract void OnRowsChanged();

    /// <summary>The vertical centre of a cell in row <paramref name="row"/>, relative to the container.</summary>
    private protected abstract float RowCenterY(int row, float cellHeight, Vector2 margin, Vector2 minSpace);

    /// <summary>Places the back view after a resize; it stays where it is unless a table moves it.</summary>
    private protected virtual void PlaceBackView(RectGeomView backView, float tableHeight, float cellHeight)
    {
    }

    /// <summary>
    /// The first binding step: false when the list is the one already bound. A list bound before loses its
    /// cells through the clearing path and is no longer followed; the start position is taken for
    /// <see cref="KeepBottom"/>.
    /// </summary>
    private protected bool Rebind(ActionList<Data> actionList)
    {
        ArgumentNullException.ThrowIfNull(actionList);
        if (ReferenceEquals(actionList, _actionList))
            return false;
        if (_actionList != null)
        {
            _actionList.Clear();
            Unhook(_actionList);
        }
        _startPosition = Center;
        Cells.EnsurePool(Template);
        _actionList = actionList;
        return true;
    }

    private protected void Follow(ActionList<Data> actionList)
    {
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
    }

    /// <summary>
    /// Moves the table so that its bottom stays where it was when the list was bound. The offset uses the
    /// horizontal margin; that keeps the bottom fixed only when both margins are equal.
    /// </summary>
    private protected void KeepBottom() =>
        Center = new Vector2(Center.X, _startPosition.Y + Height - Template.Size.Height - 2f * _margin.X);

    private protected void UpdatePositions()
    {
        var cell = Template.Size;
        float a = cell.Width;
        float c = cell.Height;
        int f = TableColumns.Count(Container.Size.Width, a, _margin.X, _minSpace.X);
        int lastRow = 0;
        if (f > 0)
        {
            float gap = TableColumns.Gap(f, Container.Size.Width, a, _margin.X);
            for (int i = 0; i < Cells.Cells.Count; i++)
            {
                int r = i / f;
                Rows = r;
                lastRow = r;
                float x = TableColumns.CenterX(i % f, gap, a, _margin.X, Size.Width);
                Cells.Cells[i].Center = new Vector2(x, RowCenterY(r, c, _margin, _minSpace));
            }
        }
        float h = 2f * _margin.Y + _minSpace.Y * lastRow + c * (lastRow + 1);
        Size = new Rect(Size.Width, h);
        if (_backView != null)
            PlaceBackView(_backView, h, c);
    }

    private protected void AddCells(Data[] elements) => Cells.Add(elements, Container);

    private void RemoveCells(Data[] elements) => Cells.RemoveSame(elements);

    private void ClearAll()
    {
        Cells.ReleaseAll();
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
