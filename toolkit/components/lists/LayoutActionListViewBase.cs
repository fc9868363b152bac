using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// What the layout lists share: every element of a bound list shown as a cell in one line inside a
/// container that scrolls with a scrollbar, the following of that list, and the corners of the visible area.
/// The lists differ in the direction of the line and of the scrolling and in their binding rules.
/// Removal goes by payload object, not by equal value.
/// </summary>
public abstract class LayoutActionListViewBase : RectGeomView
{
    [SceneField]
    private DataView? _dataViewInst = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private ScrollbarView? _scrollbarView = null;

    [SceneField]
    private float _space = 0f;

    // The list's own type name, for the messages about missing scene fields.
    private readonly string _kind;
    private readonly CellLine _cells = new();

    private protected LayoutActionListViewBase(string kind)
    {
        _kind = kind;
    }

    public int ElementsAmount => _cells.Cells.Count;

    public DataView this[int index] => _cells.Cells[index];

    public Vector2 LeftTopCorner => new(Center.X + Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 RightTopCorner => new(Center.X - Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 LeftBottomCorner => new(Center.X + Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    public Vector2 RightBottomCorner => new(Center.X - Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    private protected ActionList<Data>? BoundList { get; private set; }

    private protected float Space => _space;

    private protected RectGeomView Container => _containerView ?? throw new InvalidOperationException($"{_kind} '{GameObject.Name}' has no _containerView set.");

    private protected ScrollbarView Scrollbar => _scrollbarView ?? throw new InvalidOperationException($"{_kind} '{GameObject.Name}' has no _scrollbarView set.");

    private protected float ContentLength => LengthAlong(Template.Size) * _cells.Cells.Count + _space * (_cells.Cells.Count - 1);

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"{_kind} '{GameObject.Name}' has no _dataViewInst set.");

    /// <summary>The extent of a size along the line.</summary>
    private protected abstract float LengthAlong(Rect size);

    /// <summary>Where cell <paramref name="index"/> has its top-left corner inside the container.</summary>
    private protected abstract Vector2 CellTopLeft(int index, Rect cellSize, Rect containerSize);

    private protected abstract void UpdateScrollbarForAdding(float length);

    private protected abstract void UpdateScrollbarForRemoving(float length);

    /// <summary>Moves the container to the scrollbar's value.</summary>
    private protected abstract void ScrollTo(float value);

    private protected virtual void OnCellsAdded(DataView[] added)
    {
    }

    private protected virtual void OnCellsRemoved(DataView[] removed)
    {
    }

    private protected virtual void OnCleared()
    {
    }

    /// <summary>Makes <paramref name="actionList"/> the bound list; its cells come from the template.</summary>
    private protected void Bind(ActionList<Data> actionList)
    {
        _cells.EnsurePool(Template);
        BoundList = actionList;
    }

    private protected void Follow(ActionList<Data> actionList)
    {
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
    }

    private protected void Unhook(ActionList<Data> list)
    {
        list.ElementsAdded -= ActionListOnElementsAdded;
        list.ElementsRemoved -= ActionListOnElementsRemoved;
        list.ElementsUpdated -= ActionListOnElementsUpdated;
        list.Cleared -= ActionListOnCleared;
    }

    /// <summary>Starts the scrollbar afresh and lets it move the container.</summary>
    private protected void FollowScrollbar()
    {
        Scrollbar.Init(null);
        Scrollbar.ValueChanged -= ScrollbarViewOnValueChanged;
        Scrollbar.ValueChanged += ScrollbarViewOnValueChanged;
    }

    private protected void AddCells(Data[] elements)
    {
        var added = _cells.Add(elements, Container);
        UpdatePositions();
        UpdateScrollbarForAdding(ContentLength);
        OnCellsAdded(added);
    }

    private void RemoveCells(Data[] elements)
    {
        var collected = _cells.RemoveSame(elements);
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(ContentLength, 0f));
        OnCellsRemoved(collected);
    }

    private void ClearAll()
    {
        _cells.ReleaseAll();
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(-_space, 0f));
        OnCleared();
    }

    private void UpdatePositions()
    {
        var area = Container.Size;
        for (int i = 0; i < _cells.Cells.Count; i++)
        {
            var cell = _cells.Cells[i];
            cell.TopLeft = CellTopLeft(i, cell.Size, area);
        }
    }

    private void ScrollbarViewOnValueChanged(ScrollbarView scrollbarView, float value) => ScrollTo(value);

    private void ActionListOnElementsAdded(ActionList<Data> list, Data[] elements) => AddCells(elements);

    private void ActionListOnElementsRemoved(ActionList<Data> list, Data[] elements) => RemoveCells(elements);

    private void ActionListOnElementsUpdated(ActionList<Data> list, Data[] removedElements, Data[] addedElements)
    {
        AddCells(addedElements);
        RemoveCells(removedElements);
    }

    private void ActionListOnCleared(ActionList<Data> list) => ClearAll();
}
