/*
 * Mirrors a bound list as a grid of pooled cells. Init hooks the list's events; each addition,
 * removal or clearing changes the cells, then their positions, then the scrollbar, and last raises
 * the table's own event. The order matters, because UpdatePositions sets the column count and last
 * row index from which the content height and scroll range follow. Scrolling moves the container's
 * centre, not the cells. With a DataComparer set, cells are inserted in its order and a payload's
 * update moves its cell.
 */
using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A table of fixed size whose rows run down from its top edge inside a container that scrolls with a
/// scrollbar. It can keep its cells sorted by a comparer (re-sorting a cell whose payload reports a change),
/// bring a cell into view, and reports added, removed and cleared cells. Removal goes by equal payloads.
/// </summary>
public class ActionListTableView : RectGeomView
{
    public delegate void Action(ActionListTableView actionListTableView);

    public delegate void ElementAction(ActionListTableView actionListTableView, DataView[] dataViews);

    [SceneField]
    private DataView? _dataViewInst = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private ScrollbarView? _scrollbarView = null;

    // The pointer area behind the cells belongs to the scene's set-up; no layout step reads it.
#pragma warning disable CS0414
    [SceneField(Optional = true)]
    private PointeredAreaView? _backAreaView = null;
#pragma warning restore CS0414

    [SceneField]
    private Vector2 _margin = Vector2.Zero;

    [SceneField]
    private Vector2 _minSpace = Vector2.Zero;

    [SceneField]
    private bool _scrollToBottomWhenAdd = false;

    [SceneField]
    private bool _scrollOnTopWhenRemove = false;

    /// <summary>
    /// Zero-based index of the last row, not a count: 7 cells in 3 columns give 6 / 3 = 2.
    /// </summary>
    private int _rowsAmount;
    private ActionList<Data>? _actionList;
    private readonly List<DataView> _dataViews = new();
    private IFactory<DataView>? _dataViewFactory;

    public event Action? ElementsCleared;
    public event ElementAction? ElementsAdded;
    public event ElementAction? ElementsRemoved;

    public int CellsPerLine { get; set; }

    /// <summary>
    /// Set it before Init: a later change does not sort the cells already there, and payloads added
    /// without a comparer are not hooked for re-sorting.
    /// </summary>
    public DataComparer? DataComparer { get; set; }

    public int ElementsAmount => _dataViews.Count;

    public DataView this[int index] => _dataViews[index];

    public float Width => Size.Width;

    public float Height => Size.Height;

    public void Init(ActionList<Data>? actionList)
    {
        // Binding the current list again does nothing. Null after a list empties the table and
        // leaves it following none.
        if (ReferenceEquals(actionList, _actionList))
            return;
        if (_actionList != null)
        {
            // Unhooked first, so that emptying the old list does not call back into this table;
            // ClearAll below releases the cells. The caller's old list does lose its elements.
            Unhook(_actionList);
            _actionList.Clear();
        }
        _dataViewFactory ??= new SimpleObjectFactory<DataView>(Template, TemplateCopy.Of, cell => cell.Hide());
        ClearAll();
        _actionList = actionList;
        if (actionList != null)
        {
            Unhook(actionList);
            // Elements already in the list are added here, since the events hooked next tell only
            // of later changes.
            AddCells(actionList.Elements.ToArray());
            actionList.ElementsAdded += ActionListOnElementsAdded;
            actionList.ElementsRemoved += ActionListOnElementsRemoved;
            actionList.ElementsUpdated += ActionListOnElementsUpdated;
            actionList.Cleared += ActionListOnCleared;
        }
        Scrollbar.Init(null);
        Scrollbar.ValueChanged -= ScrollbarViewOnValueChanged;
        Scrollbar.ValueChanged += ScrollbarViewOnValueChanged;
        UpdatePositions();
    }

    /// <summary>Scrolls so that the cell is fully visible, its top edge at the top of the area as far as the range allows.</summary>
    public void FocusOn(DataView dataView)
    {
        float a = Container.Size.Height;
        float o = Container.Center.Y;
        float y = dataView.Center.Y;
        float h = dataView.Size.Height;
        // The container's centre shifts its cells, so o + y is where the cell is seen; if both its
        // edges lie within a / 2 of the middle, nothing moves.
        if (o + y + h / 2f <= a / 2f && o + y - h / 2f >= -a / 2f)
            return;
        // No column fits: there are no rows to count.
        if (CellsPerLine <= 0)
            return;
        // The cast keeps the fraction to be rounded up: 7 cells in 3 columns make 3 rows, where
        // integer division would give 2.
        int m = (int)Math.Ceiling(_dataViews.Count / (double)CellsPerLine);
        float c = Template.Size.Height;
        float range = 2f * _margin.Y + c * m + _minSpace.Y * (m - 1) - a;
        // The centre that brings the cell's top edge to the area's top, as a share of the range:
        // with a = 100, y = -70, h = 20 and range 200 it is (50 + 70 - 10) / 200 = 0.55.
        Scrollbar.Value01 = range > 0f ? Math.Clamp((a / 2f - y - h / 2f) / range, 0f, 1f) : 0f;
    }

    public void ScrollOn(float val01) => Scrollbar.Value01 = Math.Clamp(val01, 0f, 1f);

    public void SetWidth(float width)
    {
        // The container's width decides the column count, so the cells are laid out again before
        // the scrollbar reads the new height.
        Container.Size = new Rect(width, Container.Size.Height);
        UpdatePositions();
        UpdateScrollbarForAdding();
    }

    protected override void DoSetSize(Rect rect)
    {
        base.DoSetSize(rect);
        UpdatePositions();
    }

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"ActionListTableView '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"ActionListTableView '{GameObject.Name}' has no _containerView set.");

    private ScrollbarView Scrollbar => _scrollbarView ?? throw new InvalidOperationException($"ActionListTableView '{GameObject.Name}' has no _scrollbarView set.");

    /// <summary>
    /// Margin 10, cell height 20, space 5 and last row index 2 give 20 + 60 + 10 = 90.
    /// </summary>
    private float ContentHeight => 2f * _margin.Y + Template.Size.Height * (_rowsAmount + 1) + _minSpace.Y * _rowsAmount;

    private void UpdatePositions()
    {
        // DoSetSize can lead here while these fields are unset; they are tested directly because
        // the properties would throw.
        if (_dataViewInst == null || _containerView == null)
            return;
        var cell = Template.Size;
        int f = TableColumns.Count(Container.Size.Width, cell.Width, _margin.X, _minSpace.X);
        // Stored before the early return, so FocusOn can tell that no column fits.
        CellsPerLine = f;
        if (f <= 0)
            return;
        float gap = TableColumns.Gap(f, Container.Size.Width, cell.Width, _margin.X);
        float ownWidth = Size.Width;
        float ownHeight = Size.Height;
        for (int i = 0; i < _dataViews.Count; i++)
        {
            int r = i / f;
            int k = i % f;
            _rowsAmount = r;
            float x = TableColumns.CenterX(k, gap, cell.Width, _margin.X, ownWidth);
            // Y grows upward from the table's middle: height 200, margin 10, cell height 20, space
            // 5 and row 2 give 100 - 10 - 10 - 50 = 30.
            float y = ownHeight / 2f - _margin.Y - cell.Height / 2f - r * (cell.Height + _minSpace.Y);
            _dataViews[i].Center = new Vector2(x, y);
        }
    }

    private void AddCells(Data[] elements)
    {
        var added = new DataView[elements.Length];
        for (int n = 0; n < elements.Length; n++)
        {
            var element = elements[n];
            var cell = _dataViewFactory!.Request();
            cell.Show();
            cell.Data = element;
            if (DataComparer == null)
            {
                _dataViews.Add(cell);
            }
            else
            {
                // Inserted one at a time, so later elements of a batch are also sorted against
                // earlier ones.
                _dataViews.Insert(SortedIndex(element), cell);
                // Removing the handler first keeps it at one per payload, so one change moves the
                // cell once.
                element.Updated -= Data_Updated;
                element.Updated += Data_Updated;
            }
            cell.SetParent(Container, false);
            // Follows the order of the incoming elements, which may differ from the sorted order
            // on screen.
            added[n] = cell;
        }
        UpdatePositions();
        UpdateScrollbarForAdding();
        ElementsAdded?.Invoke(this, added);
    }

    // Before the first cell that goes after the payload, so equal payloads keep their arrival order.
    private int SortedIndex(Data data)
    {
        if (DataComparer == null)
            return _dataViews.Count;
        for (int i = 0; i < _dataViews.Count; i++)
        {
            // Payload 2 among 1, 2, 3 gets index 2, behind its equal. Cells without a payload are
            // passed over.
            if (_dataViews[i].Data is { } other && DataComparer.Compare(data, other) < 0)
                return i;
        }
        return _dataViews.Count;
    }

    private void RemoveCells(Data[] elements)
    {
        // Matches are collected first, because removing from the list while it is enumerated would
        // throw. One element takes out every cell with an equal payload.
        var collected = new List<DataView>();
        foreach (var cell in _dataViews)
        {
            foreach (var element in elements)
            {
                if (cell.Data != null && cell.Data.IsEqual(element))
                    collected.Add(cell);
            }
        }
        foreach (var cell in collected)
        {
            _dataViews.Remove(cell);
            // Needs no comparer check: removing a handler that was never added does nothing.
            if (cell.Data != null)
                cell.Data.Updated -= Data_Updated;
            _dataViewFactory!.Release(cell);
        }
        UpdatePositions();
        UpdateScrollbarForRemoving();
        ElementsRemoved?.Invoke(this, collected.ToArray());
    }

    private void ClearAll()
    {
        foreach (var cell in _dataViews)
        {
            if (cell.Data != null)
                cell.Data.Updated -= Data_Updated;
            _dataViewFactory?.Release(cell);
        }
        _dataViews.Clear();
        // UpdatePositions sets this only while it walks over cells, and none are left.
        _rowsAmount = 0;
        // Back to the top before the scrollbar is updated, since that step derives its value from
        // this centre.
        Container.Center = new Vector2(Container.Center.X, 0f);
        UpdatePositions();
        UpdateScrollbarForRemoving();
        ElementsCleared?.Invoke(this);
    }

    private void Data_Updated(Data data)
    {
        // Found by reference, so among equal payloads the one that changed is moved.
        int at = _dataViews.FindIndex(cell => ReferenceEquals(cell.Data, data));
        if (at < 0)
            return;
        var cell = _dataViews[at];
        // Taken out before the search, so the cell is not compared with itself and the index fits
        // the shortened list.
        _dataViews.RemoveAt(at);
        _dataViews.Insert(SortedIndex(data), cell);
        UpdatePositions();
    }

    /// <summary>
    /// Negative margins or spaces can push the height below 0; held at 0 it counts as no content,
    /// which gives a full handle at value 0.
    /// </summary>
    private void UpdateScrollbarForAdding() =>
        VerticalScroll.ForAdding(Scrollbar, Container, MathF.Max(ContentHeight, 0f), _scrollToBottomWhenAdd, emptySize: 1f, zeroWithoutRange: true);

    private void UpdateScrollbarForRemoving() =>
        VerticalScroll.ForRemoving(Scrollbar, Container, MathF.Max(ContentHeight, 0f), _scrollOnTopWhenRemove);

    /// <summary>
    /// Value 0.5 with content 300 high in an area of 100 puts the centre at 0.5 * 200 = 100,
    /// halfway down.
    /// </summary>
    private void ScrollbarViewOnValueChanged(ScrollbarView scrollbarView, float value) =>
        Container.Center = new Vector2(Container.Center.X, Math.Clamp(value, 0f, 1f) * (ContentHeight - Container.Size.Height));

    private void Unhook(ActionList<Data> list)
    {
        list.ElementsAdded -= ActionListOnElementsAdded;
        list.ElementsRemoved -= ActionListOnElementsRemoved;
        list.ElementsUpdated -= ActionListOnElementsUpdated;
        list.Cleared -= ActionListOnCleared;
    }

    private void ActionListOnElementsAdded(ActionList<Data> list, Data[] elements) => AddCells(elements);

    private void ActionListOnElementsRemoved(ActionList<Data> list, Data[] elements) => RemoveCells(elements);

    private void ActionListOnElementsUpdated(ActionList<Data> list, Data[] removedElements, Data[] addedElements)
    {
        // Listeners hear ElementsAdded before ElementsRemoved, and in between the table holds the
        // old and the new cells.
        AddCells(addedElements);
        RemoveCells(removedElements);
        UpdateScrollbarForRemoving();
    }

    private void ActionListOnCleared(ActionList<Data> list) => ClearAll();
}
