using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Shows every element of a list as a cell, side by side, in a container that scrolls left inside the
/// visible area with a scrollbar. Removal goes by payload object, not by equal value.
/// </summary>
public class HorizontalLayoutActionListView : LayoutActionListViewBase
{
    [SceneField]
    private bool _scrollLeftWhenRemove = false;

    [SceneField]
    private bool _scrollRightWhenAdd = false;

    public HorizontalLayoutActionListView() : base(nameof(HorizontalLayoutActionListView))
    {
    }

    /// <summary>Binds a list; without one, the bound list is emptied and stays bound.</summary>
    public void Init(ActionList<Data>? actionList)
    {
        if (ReferenceEquals(actionList, BoundList))
            return;
        if (BoundList != null)
        {
            BoundList.Clear();
            if (actionList == null)
                return;
            Unhook(BoundList);
        }
        if (actionList == null)
            return;
        Bind(actionList);
        Follow(actionList);
        AddCells(actionList.Elements.ToArray());
        FollowScrollbar();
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

    private protected override float LengthAlong(Rect size) => size.Width;

    private protected override Vector2 CellTopLeft(int index, Rect cellSize, Rect containerSize) =>
        new((cellSize.Width + Space) * index - containerSize.Width / 2f, containerSize.Height / 2f);

    // No content (a negative length from the gap of an empty line included): an empty handle at the start.
    private protected override void UpdateScrollbarForAdding(float length)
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

    private protected override void UpdateScrollbarForRemoving(float length)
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

    private protected override void ScrollTo(float value) =>
        Container.Center = new Vector2(-Math.Clamp(value, 0f, 1f) * (ContentLength - Container.Size.Width), Container.Center.Y);
}
