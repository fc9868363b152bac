/*
 * Builds two scenes, one with a pair of horizontal lists and one with a pair of vertical lists.
 * Each public builder creates the caption, has a private helper make both lists at mirrored
 * offsets from the centre, and binds them to a driver component, which it returns. The helper
 * joins a clipped viewport, a container, a cell template and a scrollbar into one list view.
 */
using System.Numerics;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>The two scrolling list demonstrations, each with a list on the keys and a pre-filled one for G.</summary>
public static class LayoutListScenes
{
    public const string HorizontalName = "HorizontalLayoutViewTest";
    public const string VerticalName = "VerticalLayoutViewTest";
    /// <summary>
    /// Middle part of both captions. It ends in "G focus" so that each builder can append its own
    /// cell, as in "G focus cell 33 below".
    /// </summary>
    private const string Keys = "Q add, E remove first, W clear, R replace three, G focus";

    public static HorizontalLayoutViewTest BuildHorizontal(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Horizontal lists: " + Keys + " cell 33 below"));
        var list0 = Horizontal(ui, "Horizontal list 0", 200f);
        var list1 = Horizontal(ui, "Horizontal list 1", -200f);
        var driver = scene.CreateObject(HorizontalName).Add<HorizontalLayoutViewTest>();
        SceneBinder.Set(driver, "_horizontalLayoutActionListView", list0);
        // The lower list goes to the second member. The caption says the focused cell is below, so
        // swapping the two lists would make it wrong.
        SceneBinder.Set(driver, "_horizontalLayoutActionListView1", list1);
        return driver;
    }

    public static VerticalLayoutViewTest BuildVertical(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Vertical lists: " + Keys + " cell 7 on the right"));
        var list0 = Vertical(ui, "Vertical list 0", -350f);
        var list1 = Vertical(ui, "Vertical list 1", 350f);
        var driver = scene.CreateObject(VerticalName).Add<VerticalLayoutViewTest>();
        SceneBinder.Set(driver, "_verticalLayoutActionListView", list0);
        SceneBinder.Set(driver, "_verticalLayoutActionListView1", list1);
        return driver;
    }

    private static HorizontalLayoutActionListView Horizontal(DevUi ui, string name, float y)
    {
        var size = new Vector2(1500f, 140f);
        var o = ui.Rect(ui.Canvas, name, new Vector2(0f, y), size).Object;
        o.Add<UiClip>();
        var list = o.Add<HorizontalLayoutActionListView>();
        SceneBinder.Set(list, "_containerView", ui.Container(o, size));
        SceneBinder.Set(list, "_dataViewInst", ui.TextCell(o, new Vector2(120f, 100f)));
        // The bar hangs on the canvas, outside the clipped object. Its centre is 90 under the
        // list's: 70 for half the list, 10 for half the bar and a gap of 10. With y at 200 the
        // list spans 130 to 270 and the bar 100 to 120.
        SceneBinder.Set(list, "_scrollbarView", ui.Scrollbar(ui.Canvas, new Vector2(0f, y - 90f), new Vector2(1500f, 20f), SliderDirection.LeftToRight));
        SceneBinder.Set(list, "_space", 10f);
        return list;
    }

    private static VerticalLayoutActionListView Vertical(DevUi ui, string name, float x)
    {
        var size = new Vector2(300f, 800f);
        var o = ui.Rect(ui.Canvas, name, new Vector2(x, -40f), size).Object;
        o.Add<UiClip>();
        var list = o.Add<VerticalLayoutActionListView>();
        SceneBinder.Set(list, "_containerView", ui.Container(o, size));
        SceneBinder.Set(list, "_dataViewInst", ui.TextCell(o, new Vector2(260f, 60f)));
        // 170 is half the list's width (150), half the bar's (10) and a gap of 10. With x at -350
        // the list ends at -200 and the bar spans -190 to -170.
        SceneBinder.Set(list, "_scrollbarView", ui.Scrollbar(ui.Canvas, new Vector2(x + 170f, -40f), new Vector2(20f, 800f), SliderDirection.TopToBottom));
        SceneBinder.Set(list, "_space", 10f);
        return list;
    }
}
