using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>Registers a pointer area with the shared input controller when its object starts, and passes on the area's events as its own.</summary>
public class UiInputHandler : SceneComponent
{
    /// <summary>A report is one button with one direction: left press 4, left release 2, right press 5, right release 3.</summary>
    [Flags]
    public enum ButtonType
    {
        LEFT = 0,
        RIGHT = 1,
        UP = 2,
        DOWN = 4,
    }

    public delegate void Action(UiInputHandler uiInputHandler);

    public delegate void ButtonAction(UiInputHandler uiInputHandler, ButtonType buttonType);

    [SceneField]
    private PointeredAreaView? _pointeredAreaView = null;

    public event Action? PointerEntered;
    public event Action? PointerExited;
    public event ButtonAction? PointerClicked;

    public PointeredAreaView? PointeredAreaView => _pointeredAreaView;

    protected override void OnStart()
    {
        UiInputController.AddHandler(this);
        if (_pointeredAreaView == null)
            return;
        _pointeredAreaView.PointerEntered -= AreaOnPointerEntered;
        _pointeredAreaView.PointerEntered += AreaOnPointerEntered;
        _pointeredAreaView.PointerExited -= AreaOnPointerExited;
        _pointeredAreaView.PointerExited += AreaOnPointerExited;
        _pointeredAreaView.PointerClicked -= AreaOnPointerClicked;
        _pointeredAreaView.PointerClicked += AreaOnPointerClicked;
    }

    private void AreaOnPointerEntered(PointeredAreaView area) => PointerEntered?.Invoke(this);

    private void AreaOnPointerExited(PointeredAreaView area) => PointerExited?.Invoke(this);

    private void AreaOnPointerClicked(PointeredAreaView area, ButtonType buttonType) => PointerClicked?.Invoke(this, buttonType);
}
