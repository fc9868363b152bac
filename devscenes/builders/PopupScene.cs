/*
 * Sets up a popup menu scene from three parts: a popup view bound to a container, a hidden menu
 * template, and a PopupManager created from the template and the view. The driver returned by
 * Build receives the manager and the same popup view. MenuTemplate nests the template as menu,
 * table and entry, and binds each level to the one inside it.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>The popup menu demonstration: a right click opens a menu at the pointer.</summary>
public static class PopupScene
{
    public const string Name = "PopupViewTest";

    /// <summary>
    /// Size of one menu entry and of its caption. MenuTemplate also derives the menu's width from
    /// it, so a change here resizes the whole menu.
    /// </summary>
    private static readonly Vector2 ItemSize = new(260f, 56f);

    public static PopupViewTest Build(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Popup menu: right click anywhere, click an entry (see the log)"));
        var popup = ui.Rect(ui.Canvas, "Popup view", Vector2.Zero, new Vector2(10f, 10f)).Object;
        var popupView = popup.Add<PopupView>();
        var container = ui.Rect(popup, "Popup container", Vector2.Zero, new Vector2(1920f, 1080f)).Object.Add<PopupViewContainer>();
        SceneBinder.Set(container, "_canvas", ui.Kit.Canvas);
        SceneBinder.Set(popupView, "_container", container);
        var manager = new PopupManager(MenuTemplate(ui), popupView);

        var driver = scene.CreateObject(Name).Add<PopupViewTest>();
        SceneBinder.Set(driver, "_popupManager", manager);
        SceneBinder.Set(driver, "_popupView", popupView);
        return driver;
    }

    /// <summary>A hidden menu whose entries are captioned buttons, each with a pointer area and its input handler.</summary>
    private static PopupMenuView MenuTemplate(DevUi ui)
    {
        // The extra 20 matches the table's horizontal margin of 10 on both sides: 260 + 20 = 280
        // leaves room for one entry across. Change it together with _margin.
        var width = ItemSize.X + 20f;
        var menuObject = ui.Build.Image(ui.Canvas, "Popup menu", Vector2.Zero, new Vector2(width, 10f), ui.Icon("ui/panel_dark")).Object;
        var menu = menuObject.Add<PopupMenuView>();
        var group = menuObject.Add<GroupButtonView>();
        SceneBinder.Set(group, "_activateOnClick", false);
        var tableObject = ui.Rect(menuObject, "Entries", Vector2.Zero, new Vector2(width, 10f)).Object;
        var table = tableObject.Add<AutosizeTableView>();

        var item = ui.Build.Image(tableObject, "Entry", Vector2.Zero, ItemSize, ui.Icon("ui/button_blue")).Object;
        item.Add<UiButton>();
        item.Add<ButtonView>();
        var cell = item.Add<PopupElementDataView>();
        var area = item.Add<PointeredAreaView>();
        // The pointer area is created first because the handler is bound to it; both sit on the
        // entry object.
        SceneBinder.Set(item.Add<UiInputHandler>(), "_pointeredAreaView", area);
        SceneBinder.Set(cell, "_textView", ui.Text(item, "Caption", Vector2.Zero, ItemSize, "", 28f));
        // The entry serves as the table's cell template, so it must not show as an entry itself.
        item.Active = false;

        SceneBinder.Set(table, "_dataViewInst", cell);
        SceneBinder.Set(table, "_containerView", ui.Container(tableObject, new Vector2(width, 10f)));
        // The back view gets a container of its own, separate from the one bound as
        // _containerView, though both have the same size and parent.
        SceneBinder.Set(table, "_backView", ui.Container(tableObject, new Vector2(width, 10f)));
        SceneBinder.Set(table, "_margin", new Vector2(10f, 10f));
        SceneBinder.Set(table, "_minSpace", new Vector2(10f, 6f));
        SceneBinder.Set(menu, "_autosizeTableView", table);
        SceneBinder.Set(menu, "_groupButtonView", group);
        // Switching off the root hides the table and entry beneath it as well, so the template
        // itself stays out of sight.
        menuObject.Active = false;
        return menu;
    }
}
