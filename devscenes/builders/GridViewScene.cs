/*
 * Puts a GridView on a dark panel, gives it one element as its cell template, and passes the grid
 * to a GridViewTest driver that Build returns. The strings given to SceneBinder name members of
 * the target components, so renaming a member there means changing it here.
 */
using System.Numerics;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>The grid demonstration: a 10 by 9 grid of element views.</summary>
public static class GridViewScene
{
    public const string Name = "GridViewTest";

    public static GridViewTest Build(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Grid view: 10 by 9 elements"));
        var o = ui.Build.Image(ui.Canvas, "Grid view", new Vector2(0f, -40f), new Vector2(900f, 810f), ui.Icon("ui/panel_dark")).Object;
        var grid = o.Add<GridView>();
        var element = ui.Build.Image(o, "Element", Vector2.Zero, new Vector2(72f, 72f), ui.Icon("ui/tile_frame"), DevUi.CellColour).Object;
        var elementView = element.Add<GridElementView>();
        // This element is only the template bound to the grid below, so it is switched off to keep
        // it from showing as a cell.
        element.Active = false;
        SceneBinder.Set(grid, "_gridElementViewInst", elementView);
        SceneBinder.Set(grid, "_margin", 12f);
        SceneBinder.Set(grid, "_padding", 6f);
        var driver = scene.CreateObject(Name).Add<GridViewTest>();
        SceneBinder.Set(driver, "_gridView", grid);
        return driver;
    }
}
