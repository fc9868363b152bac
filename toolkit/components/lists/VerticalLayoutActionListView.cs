using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Shows every element of a list as a cell, one above the other, in a container that scrolls inside the
/// visible area with a scrollbar. Removal goes by payload object, not by equal value.
/// </summary>
public class VerticalLayoutActionListView : RectGeomView
{
    public delegate void Action(VerticalLayoutActionListView verticalLayoutActionListView);

    public delegate void DataViewAction(VerticalLayoutActionListView verticalLayoutActionListView, DataView[] dataViews);

    [SceneField]
    private DataView? _dataViewInst = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private ScrollbarView? _scrollbarView = null;

    [SceneField]
    private float _space = 0f;

    [SceneField]
    private bool _scrollOnTopWhenRemove = false;

    [SceneField]
    private bool _scrollToBottomWhenAdd = false;

    private ActionList<Data>? _actionList;
    private readonly CellLine _cells = new();

    public event Action? Cleared;
    public event DataViewAction? ElementsAdded;
    public event DataViewAction? ElementsRemoved;

    public int ElementsAmount => _cells.Cells.Count;

    public DataView this[int index] => _cells.Cells[index];

    public Vector2 LeftTopCorner => new(Center.X + Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 RightTopCorner => new(Center.X - Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 LeftBottomCorner => new(Center.X + Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    public Vector2 RightBottomCorner => new(Center.X - Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    public void Init(ActionList<Data> actionList)
    {
        ArgumentNullException.ThrowIfNull(actionList);
        if (ReferenceEquals(actionList, _actionList))
            return;
        if (_actionList != null)
        {
            // The old cells leave through the clearing path; then the view stops following that list.
            _actionList.Clear();
            Unhook(_actionList);
        }
        _cells.EnsurePool(Template);
        _actionList = actionList;
        AddCells(actionList.Elements.ToArray());
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
        Scrollbar.Init(null);
        Scrollbar.ValueChanged -= ScrollbarViewOnValueChanged;
        Scrollbar.ValueChanged += ScrollbarViewOnValueChanged;
    }

    /// <summary>Scrolls a cell that lies wholly outside the visible area so that its top edge meets the area's top.</summary>
    public void FocusOn(DataView dataView)
    {
        float a = Container.Size.Height;
        float o = Container.Center.Y;
        float y = dataView.Center.Y;
        float h = dataView.Size.Height;
        if (o + y - h / 2f <= a / 2f && o + y + h / 2f >= -a / 2f)
            return;
        float range = ContentLength - a;
        Scrollbar.Value01 = range > 0f ? Math.Clamp((a / 2f - y - h / 2f) / range, 0f, 1f) : 0f;
    }

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"VerticalLayoutActionListView '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"VerticalLayoutActionListView '{GameObject.Name}' has no _containerView set.");

    private ScrollbarView Scrollbar => _scrollbarView ?? throw new InvalidOperationException($"VerticalLayoutActionListView '{GameObject.Name}' has no _scrollbarView set.");

    private float ContentLength => Template.Size.Height * _cells.Cells.Count + _space * (_cells.Cells.Count - 1);

    private void UpdatePositions()
    {
        float w = Container.Size.Width;
        float h = Container.Size.Height;
        for (int i = 0; i < _cells.Cells.Count; i++)
        {
            var cell = _cells.Cells[i];
            cell.TopLeft = new Vector2(-w / 2f, h / 2f - (cell.Size.Height + _space) * i);
        }
    }

    private void AddCells(Data[] elements)
    {
        var added = _cells.Add(elements, Container);
        UpdatePositions();
        UpdateScrollbarForAdding(ContentLength);
        ElementsAdded?.Invoke(this, added);
    }

    private void RemoveCells(Data[] elements)
    {
        var collected = _cells.RemoveSame(elements);
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(ContentLength, 0f));
        ElementsRemoved?.Invoke(this, collected);
    }

    private void ClearAll()
    {
        _cells.ReleaseAll();
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(-_space, 0f));
        Cleared?.Invoke(this);
    }

    private void UpdateScrollbarForAdding(float length) =>
        VerticalScroll.ForAdding(Scrollbar, Container, length, _scrollToBottomWhenAdd, emptySize: 0f, zeroWithoutRange: false);

    private void UpdateScrollbarForRemoving(float length) =>
        VerticalScroll.ForRemoving(Scrollbar, Container, length, _scrollOnTopWhenRemove);

    private void ScrollbarViewOnValueChanged(ScrollbarView scrollbarView, float value) =>
        Container.Center = new Vector2(Container.Center.X, Math.Clamp(value, 0f, 1f) * (ContentLength - Container.Size.Height));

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
        AddCells(addedElements);
        RemoveCells(removedElements);
    }

    private void ActionListOnCleared(ActionList<Data> list) => ClearAll();
}
