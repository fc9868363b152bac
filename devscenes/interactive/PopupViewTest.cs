/*
 * Keeps at most one popup menu as the active one. On a right click it retires the active popup,
 * requests another from the manager, fills it with new entries, shows it at the pointer and
 * remembers it for the next click.
 */
using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A right click opens a five-entry popup menu at the pointer, closing the one before; a click on an entry logs its id.</summary>
public class PopupViewTest : SceneComponent
{
    public const int EntryCount = 5;

    [SceneField]
    private PopupManager? _popupManager = null;

    [SceneField]
    private PopupView? _popupView = null;

    private PopupMenuView? _activePopupView;

    public PopupMenuView? ActivePopupView => _activePopupView;

    protected override void OnFrame()
    {
        if (!Scene.Input.WentDown(PointerButton.Right))
            return;
        var manager = _popupManager!;
        // The old popup is given back and hidden before a new one is requested.
        if (_activePopupView != null)
        {
            manager.ReleasePopup(_activePopupView);
            _popupView!.HidePopupView(_activePopupView);
            _activePopupView = null;
        }
        var popup = manager.RequestPopup();
        var entries = new ActionList<Data>();
        for (int i = 0; i < EntryCount; i++)
            entries.Add(new PopupElementData(i, $"Caption {i}"));
        popup.Init(new PopupMenuView.PopupViewData(entries));
        // Removing first keeps the handler attached exactly once if the manager hands out a popup
        // that was used before; removing an absent handler does nothing.
        popup.ButtonClicked -= PopupOnButtonClicked;
        popup.ButtonClicked += PopupOnButtonClicked;
        _popupView!.ShowPopupView(popup, Scene.Input.PointerPosition);
        _activePopupView = popup;
    }

    private void PopupOnButtonClicked(PopupMenuView popup, PopupElementData? item)
    {
        if (item != null)
            Services.Log.Info(item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
