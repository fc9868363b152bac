using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Shows every element of a list as a cell, side by side, in a container that scrolls left inside the
/// visible area with a scrollbar. Removal goes by payload object, not by equal value.
/// </summary>
public class HorizontalLayoutActionListView : RectGeomView
{
    [SceneField]
    private DataView? _dataViewInst = null;

    [SceneField]
    private RectGeomView? _containerView = null;

    [SceneField]
    private ScrollbarView? _scrollbarView = null;

    [SceneField]
    private float _space = 0f;

    [SceneField]
    private bool _scrollLeftWhenRemove = false;

    [SceneField]
    private bool _scrollRightWhenAdd = false;

    private ActionList<Data>? _actionList;
    private readonly CellLine _cells = new();

    public int ElementsAmount => _cells.Cells.Count;

    public DataView this[int index] => _cells.Cells[index];

    public Vector2 LeftTopCorner => new(Center.X + Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 RightTopCorner => new(Center.X - Container.TopLeft.X, Center.Y + Container.TopLeft.Y);

    public Vector2 LeftBottomCorner => new(Center.X + Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    public Vector2 RightBottomCorner => new(Center.X - Container.TopLeft.X, Center.Y - Container.TopLeft.Y);

    /// <summary>Binds a list; without one, the bound list is emptied and stays bound.</summary>
    public void Init(ActionList<Data>? actionList)
    {
        if (ReferenceEquals(actionList, _actionList))
            return;
        if (_actionList != null)
        {
            _actionList.Clear();
            if (actionList == null)
                return;
            Unhook(_actionList);
        }
        if (actionList == null)
            return;
        _cells.EnsurePool(Template);
        _actionList = actionList;
        Unhook(actionList);
        actionList.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
        AddCells(actionList.Elements.ToArray());
        Scrollbar.Init(null);
        Scrollbar.ValueChanged -= ScrollbarViewOnValueChanged;
        Scrollbar.ValueChanged += ScrollbarViewOnValueChanged;
    }

    /// <summary>Scrolls a cell that is not wholly visible so that its right edge meets the area's right edge.</summary>
    public void FocusOn(DataView dataView)
    {
        float a = Container.Size.Width;
        float o = Container.Center.X;
        float x = dataView.Center.X;
        float w = dataView.Size.Width;
        if (o + x - w / 2f >= -a / 2f && o + x + w / 2f <= a / 2f)
            return;
        float range = ContentLength - a;
        Scrollbar.Value01 = range > 0f ? Math.Clamp((x + w / 2f - a / 2f) / range, 0f, 1f) : 0f;
    }

    private DataView Template => _dataViewInst ?? throw new InvalidOperationException($"HorizontalLayoutActionListView '{GameObject.Name}' has no _dataViewInst set.");

    private RectGeomView Container => _containerView ?? throw new InvalidOperationException($"HorizontalLayoutActionListView '{GameObject.Name}' has no _containerView set.");

    private ScrollbarView Scrollbar => _scrollbarView ?? throw new InvalidOperationException($"HorizontalLayoutActionListView '{GameObject.Name}' has no _scrollbarView set.");

    private float ContentLength => Template.Size.Width * _cells.Cells.Count + _space * (_cells.Cells.Count - 1);

    private void UpdatePositions()
    {
        float w = Container.Size.Width;
        float h = Container.Size.Height;
        for (int i = 0; i < _cells.Cells.Count; i++)
        {
            var cell = _cells.Cells[i];
            cell.TopLeft = new Vector2((cell.Size.Width + _space) * i - w / 2f, h / 2f);
        }
    }

    private void AddCells(Data[] elements)
    {
        _cells.Add(elements, Container);
        UpdatePositions();
        UpdateScrollbarForAdding(ContentLength);
    }

    private void RemoveCells(Data[] elements)
    {
        var collected = _cells.RemoveSame(elements);
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(ContentLength, 0f));
    }

    private void ClearAll()
    {
        _cells.ReleaseAll();
        UpdatePositions();
        UpdateScrollbarForRemoving(MathF.Max(-_space, 0f));
    }

    // No content (a negative length from the gap of an empty line included): an empty handle at the start.
    private void UpdateScrollbarForAdding(float length)
    {
        if (length <= 0f)
        {
            Scrollbar.Size01 = 0f;
            Scrollbar.Value01 = 0f;
            return;
        }
        float a = Container.Size.Width;
        float o = Container.Center.X;
        Scrollbar.Size01 = a / length;
        float range = length - a;
        if (_scrollRightWhenAdd && Scrollbar.Size01 < 1f)
        {
            Scrollbar.Value01 = 1f;
            Container.Center = new Vector2(-range * Scrollbar.Value01, Container.Center.Y);
            return;
        }
        Container.Center = new Vector2(o, Container.Center.Y);
        // Content that fits the area has nothing to scroll: the value is 0 rather than a division by zero.
        Scrollbar.Value01 = range > 0f ? o / -range : 0f;
    }

    private void UpdateScrollbarForRemoving(float length)
    {
        if (length < 8f * float.Epsilon)
        {
            Scrollbar.Size01 = 1f;
            Scrollbar.Value01 = 0f;
            return;
        }
        float a = Container.Size.Width;
        Scrollbar.Size01 = a / length;
        float range = length - a;
        // As in the vertical list: no division by a zero range, and the clamping works on the value asked for.
        float read = range > 0f ? Container.Center.X / -range : 0f;
        Scrollbar.Value01 = read;
        if (_scrollLeftWhenRemove || read < 0f)
        {
            Scrollbar.Value01 = 0f;
            Container.Center = Vector2.Zero;
        }
        else if (read > 1f)
        {
            Scrollbar.Value01 = 1f;
            Container.Center = new Vector2(-range, 0f);
        }
    }

    private void ScrollbarViewOnValueChanged(ScrollbarView scrollbarView, float value) =>
        Container.Center = new Vector2(-Math.Clamp(value, 0f, 1f) * (ContentLength - Container.Size.Width), Container.Center.Y);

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
