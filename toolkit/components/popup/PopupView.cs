using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>Hosts the one shown popup menu inside a container as large as the canvas, and keeps it on screen.</summary>
public class PopupView : RectGeomView
{
    [SceneField]
    private PopupViewContainer? _container = null;

    [SceneField(Optional = true)]
    private UiInputHandler? _uiInputHandler = null;

    private PopupMenuView? _shownPopupView;

    /// <summary>
    /// Shows the menu with its top-left corner at the pointer, pushed back inside the canvas at the right
    /// and left edges, and opening upward when it would reach below the bottom. The position is in screen
    /// pixels (origin bottom left); it is taken into canvas units first, so a scaled canvas places it right.
    /// </summary>
    public void ShowPopupView(PopupMenuView popupView, Vector2 position)
    {
        var container = Container;
        var size = container.Size;
        float w = size.Width;
        float h = size.Height;
        var p = position / container.ScaleFactor;
        popupView.SetParent(container, false);
        popupView.TopLeft = new Vector2(p.X - w / 2f, p.Y - h / 2f);
        float right = popupView.TopRight.X;
        if (right > w / 2f)
            popupView.Center -= new Vector2(right - w / 2f, 0f);
        float left = popupView.TopLeft.X;
        if (left < -w / 2f)
            popupView.Center += new Vector2(-w / 2f - left, 0f);
        var topLeft = popupView.TopLeft;
        if (popupView.TopRight.Y - popupView.Size.Height < -h / 2f)
            popupView.BottomLeft = topLeft;
        if (p.Y > h)
            popupView.Center -= new Vector2(0f, p.Y - h);
        popupView.Show();
        _shownPopupView = popupView;
        container.Show();
    }

    public void HidePopupView(PopupMenuView popupView)
    {
        Trace.Assert(ReferenceEquals(popupView, _shownPopupView), "Only the shown popup can be hidden");
        Container.Hide();
        _shownPopupView = null;
    }

    protected override void OnStart()
    {
        var area = _uiInputHandler?.PointeredAreaView;
        if (area == null)
            return;
        area.PointerClicked -= AreaOnPointerClicked;
        area.PointerClicked += AreaOnPointerClicked;
    }

    private PopupViewContainer Container => _container ?? throw new InvalidOperationException($"PopupView '{GameObject.Name}' has no _container set.");

    // The container's presses are taken here so they go no further; closing is the controller's business.
    private void AreaOnPointerClicked(PointeredAreaView area, UiInputHandler.ButtonType buttonType)
    {
    }
}
