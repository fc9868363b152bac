using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>Pools popup menus and shows one at a time at the pointer.</summary>
public class PopupManager
{
    private readonly PopupMenuView _popupViewInst;
    private readonly SimpleObjectFactory<PopupMenuView> _popupViewFactory;
    private readonly PopupView _popupView;
    private PopupMenuView? _activePopupMenuView;

    public PopupManager(PopupMenuView popupViewInst, PopupView popupView)
    {
        _popupViewInst = popupViewInst;
        _popupView = popupView;
        _popupViewFactory = new SimpleObjectFactory<PopupMenuView>(_popupViewInst, TemplateCopy.Of, menu => menu.Hide());
    }

    /// <summary>Closes the menu shown, if any, and shows a new one with the items at the current mouse position.</summary>
    public PopupMenuView CreateAndShowPopup(ActionList<Data> actionList)
    {
        if (_activePopupMenuView != null)
        {
            var old = _activePopupMenuView;
            ReleasePopup(old);
            _popupView.HidePopupView(old);
        }
        var menu = RequestPopup();
        menu.Init(new PopupMenuView.PopupViewData(actionList));
        _popupView.ShowPopupView(menu, _popupView.Scene.Input.PointerPosition);
        _activePopupMenuView = menu;
        return menu;
    }

    public PopupMenuView ShowPopup(ActionList<Data> data) => CreateAndShowPopup(data);

    /// <summary>Closes the active menu; returns it (or none).</summary>
    public PopupMenuView? HidePopup()
    {
        var previous = _activePopupMenuView;
        if (previous != null)
        {
            ReleasePopup(previous);
            _popupView.HidePopupView(previous);
        }
        _activePopupMenuView = null;
        return previous;
    }

    public void PopupView_CloseClicked() => HidePopup();

    public PopupMenuView RequestPopup() => _popupViewFactory.Request();

    public void ReleasePopup(PopupMenuView popupMenuView)
    {
        popupMenuView.Release();
        _popupViewFactory.Release(popupMenuView);
    }
}
