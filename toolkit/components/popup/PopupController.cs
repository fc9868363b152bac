using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Opens the menu of the handler under the pointer on a right press and closes the open menu on any other
/// press; presses over buttons are left to the buttons. A choice is reported through the handler, then the menu closes.
/// </summary>
public class PopupController
{
    private readonly Dictionary<PopupMenuView, PopupHandler> _popupHandlers = new();
    private readonly UiInputController _uiInputController;
    private readonly PopupManager _popupManager;

    public PopupController(UiInputController uiInputController, PopupManager popupManager)
    {
        _uiInputController = uiInputController;
        _popupManager = popupManager;
        _uiInputController.ClickedDown += ControllerOnClickedDown;
        _uiInputController.ClickedUp += ControllerOnClickedUp;
    }

    private void ControllerOnClickedDown(UiInputController controller, UiInputHandler? handler, UiInputHandler.ButtonType buttonType)
    {
        if ((buttonType & UiInputHandler.ButtonType.DOWN) == 0)
            return;
        if (handler != null && !handler.IsDestroyed && handler.Object.Get<ButtonView>() != null)
            return;
        Close();
        if ((buttonType & UiInputHandler.ButtonType.RIGHT) == 0 || handler == null || handler.IsDestroyed)
            return;
        var popupHandler = handler.Object.Get<PopupHandler>();
        if (popupHandler == null)
            return;
        var items = new ActionList<Data>();
        foreach (var entry in popupHandler.MenuData)
            items.Add(new PopupElementData(entry.Id, entry.Caption));
        var menu = _popupManager.ShowPopup(items);
        menu.ButtonClicked -= MenuOnButtonClicked;
        menu.ButtonClicked += MenuOnButtonClicked;
        _popupHandlers[menu] = popupHandler;
    }

    private void ControllerOnClickedUp(UiInputController controller, UiInputHandler? handler, UiInputHandler.ButtonType buttonType)
    {
    }

    private void MenuOnButtonClicked(PopupMenuView menu, PopupElementData? item)
    {
        if (_popupHandlers.TryGetValue(menu, out var popupHandler) && item != null)
            popupHandler.FireMenuClick(item);
        Close();
    }

    private void Close()
    {
        var closed = _popupManager.HidePopup();
        if (closed != null)
            _popupHandlers.Remove(closed);
    }
}
