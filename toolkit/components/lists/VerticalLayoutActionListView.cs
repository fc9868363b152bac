using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Shows every element of a list as a cell, one above the other, in a container that scrolls inside the
/// visible area with a scrollbar. Removal goes by payload object, not by equal value.
/// </summary>
public class VerticalLayoutActionListView : LayoutActionListViewBase
{
    public delegate void Action(VerticalLayoutActionListView verticalLayoutActionListView);

    public delegate void DataViewAction(VerticalLayoutActionListView verticalLayoutActionListView, DataView[] dataViews);

    [SceneField]
    private bool _scrollOnTopWhenRemove = false;

    [SceneField]
    private bool _scrollToBottomWhenAdd = false;

    public VerticalLayoutActionListView() : base(nameof(VerticalLayoutActionListView))
    {
    }

    public event Action? Cleared;
    public event DataViewAction? ElementsAdded;
    public event DataViewAction? ElementsRemoved;

    public void Init(ActionList<Data> actionList)
    {
        ArgumentNullException.ThrowIfNull(actionList);
        if (ReferenceEquals(actionList, BoundList))
            return;
        if (BoundList != null)
        {
            // The old cells leave through the clearing path; then the view stops following that list.
            BoundList.Clear();
            Unhook(BoundList);
        }
        Bind(actionList);
        AddCells(actionList.Elements.ToArray());
        Follow(actionList);
        FollowScrollbar();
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

    private protected override float LengthAlong(Rect size) => size.Height;

    private protected override Vector2 CellTopLeft(int index, Rect cellSize, Rect containerSize) =>
        new(-containerSize.Width / 2f, containerSize.Height / 2f - (cellSize.Height + Space) * index);

    private protected override void UpdateScrollbarForAdding(float length) =>
        VerticalScroll.ForAdding(Scrollbar, Container, length, _scrollToBottomWhenAdd, emptySize: 0f, zeroWithoutRange: false);

    private protected override void UpdateScrollbarForRemoving(float length) =>
        VerticalScroll.ForRemoving(Scrollbar, Container, length, _scrollOnTopWhenRemove);

    private protected override void ScrollTo(float value) =>
        Container.Center = new Vector2(Container.Center.X, Math.Clamp(value, 0f, 1f) * (ContentLength - Container.Size.Height));

    private protected override void OnCellsAdded(DataView[] added) => ElementsAdded?.Invoke(this, added);

    private protected override void OnCellsRemoved(DataView[] removed) => ElementsRemoved?.Invoke(this, removed);

    private protected override void OnCleared() => Cleared?.Invoke(this);
}
