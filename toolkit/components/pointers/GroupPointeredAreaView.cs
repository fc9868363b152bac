/*
 * Keeps a list of pointer areas, listens to their enter, exit and click events, and raises these
 * again with the group as sender. Hovering tints an area and leaving resets its colour; the
 * selected area is left out of both, so its selection colour stays. A click is only reported: the
 * selection changes when the owner calls Select, Deselect or DeselectAll. Areas come in through
 * AddArea and leave through RemoveArea or RemoveAllAreas, which keep the list and the event
 * handlers in step.
 */
using Platform.Core;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A set of pointer areas with one selected area, a hover colour and a selection colour; the selected area ignores hovering.</summary>
public class GroupPointeredAreaView : RectGeomView
{
    public delegate void AreaButtonAction(GroupPointeredAreaView groupPointeredAreaView, PointeredAreaView pointeredAreaView,
        Components.UiInputHandler.ButtonType buttonType);

    public delegate void AreaAction(GroupPointeredAreaView groupPointeredAreaView, PointeredAreaView pointeredAreaView);

    [SceneField]
    private Rgba _selectColor = new(1f, 0f, 0f, 1f);

    [SceneField]
    private Rgba _hoverColor = new(0f, 0f, 1f, 1f);

    private readonly List<PointeredAreaView> _pointeredAreaViews = new();
    private PointeredAreaView? _selectedPointeredAreaView;

    public event AreaButtonAction? AreaClicked;
    public event AreaAction? AreaPointerEnter;
    public event AreaAction? AreaPointerExit;

    public int AreasAmount => _pointeredAreaViews.Count;

    public PointeredAreaView this[int index] => _pointeredAreaViews[index];

    public void AddArea(PointeredAreaView pointeredAreaView)
    {
        // Add an area once: a second call would list and hook it twice, and each of its events
        // would then be handled twice.
        _pointeredAreaViews.Add(pointeredAreaView);
        pointeredAreaView.PointerClicked += AreaOnPointerClicked;
        pointeredAreaView.PointerEntered += AreaOnPointerEntered;
        pointeredAreaView.PointerExited += AreaOnPointerExited;
    }

    public void RemoveArea(PointeredAreaView pointeredAreaView)
    {
        _pointeredAreaViews.Remove(pointeredAreaView);
        Unhook(pointeredAreaView);
    }

    public bool IsContains(PointeredAreaView pointeredAreaView) => _pointeredAreaViews.Contains(pointeredAreaView);

    /// <summary>Every area leaves the group; the selection is kept.</summary>
    public void RemoveAllAreas()
    {
        // The handlers come off before the list is cleared, because the list is the group's record
        // of which areas it hooked.
        foreach (var area in _pointeredAreaViews)
            Unhook(area);
        _pointeredAreaViews.Clear();
    }

    public void Select(PointeredAreaView? pointeredAreaView)
    {
        // The old area is reset first, so selecting the same area again still ends in the
        // selection colour. Null just clears the selection.
        _selectedPointeredAreaView?.Deselect();
        _selectedPointeredAreaView = pointeredAreaView;
        pointeredAreaView?.Select(_selectColor);
    }

    public void Deselect(PointeredAreaView pointeredAreaView)
    {
        // An area that is not the selected one is left as it is, hover colour included.
        if (_selectedPointeredAreaView == null || !ReferenceEquals(_selectedPointeredAreaView, pointeredAreaView))
            return;
        pointeredAreaView.Deselect();
        _selectedPointeredAreaView = null;
    }

    public void DeselectAll()
    {
        foreach (var area in _pointeredAreaViews)
            area.Deselect();
        _selectedPointeredAreaView = null;
    }

    private void Unhook(PointeredAreaView area)
    {
        area.PointerClicked -= AreaOnPointerClicked;
        area.PointerEntered -= AreaOnPointerEntered;
        area.PointerExited -= AreaOnPointerExited;
    }

    private void AreaOnPointerEntered(PointeredAreaView area)
    {
        if (ReferenceEquals(area, _selectedPointeredAreaView))
            return;
        area.Select(_hoverColor);
        AreaPointerEnter?.Invoke(this, area);
    }

    private void AreaOnPointerExited(PointeredAreaView area)
    {
        if (ReferenceEquals(area, _selectedPointeredAreaView))
            return;
        area.Deselect();
        AreaPointerExit?.Invoke(this, area);
    }

    private void AreaOnPointerClicked(PointeredAreaView area, Components.UiInputHandler.ButtonType buttonType) =>
        AreaClicked?.Invoke(this, area, buttonType);
}
