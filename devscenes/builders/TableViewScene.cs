/*
 * Builds a scrolling table and hands it to a TestTableView driver. Build fixes the caption, sizes
 * and text cells, while BuildTable does the assembly and takes the parent and a cell factory as
 * arguments, so it can serve tables with other kinds of cell.
 */
using System.Numerics;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>The scrolling table demonstration.</summary>
public static class TableViewScene
{
    public const string Name = "TestTableView";

    public static TestTableView Build(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Scrolling table: Q add, E remove first, W clear, R replace three, X add 1024, G focus cell 91"));
        var table = BuildTable(ui, ui.Canvas, "Table", new Vector2(0f, -30f), new Vector2(1200f, 800f), new Vector2(160f, 60f), ui.TextCell);
        var driver = scene.CreateObject(Name).Add<TestTableView>();
        SceneBinder.Set(driver, "_actionListTableView", table);
        return driver;
    }

    /// <summary>A clipped table with its container and a scrollbar on its right; the cell comes from <paramref name="cell"/>.</summary>
    public static ActionListTableView BuildTable(DevUi ui, SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cellSize,
        Func<SceneObject, Vector2, Brem.SceneBremLib.DataView> cell)
    {
        var o = ui.Rect(parent, name, position, size).Object;
        o.Add<UiClip>();
        var table = o.Add<ActionListTableView>();
        SceneBinder.Set(table, "_containerView", ui.Container(o, size));
        // The factory runs only now because it needs the table's object as the parent of the cell
        // template.
        SceneBinder.Set(table, "_dataViewInst", cell(o, cellSize));
        SceneBinder.Set(table, "_scrollbarView",
            ui.Scrollbar(parent, position + new Vector2(size.X / 2f + 15f, 0f), new Vector2(20f, size.Y), SliderDirection.TopToBottom));
        SceneBinder.Set(table, "_margin", new Vector2(10f, 10f));
        SceneBinder.Set(table, "_minSpace", new Vector2(10f, 10f));
        return table;
    }
}
