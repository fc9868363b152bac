/*
 * Lays out a paged table and wires it to its driver. The table gets a list of places, the indexes
 * of the two that belong to the page buttons, and a container that holds those buttons and the
 * cell template.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>The paged table demonstration: twelve places in four columns, the first for "previous", the last for "next".</summary>
public static class FixedTableScene
{
    public const string Name = "TestFixedTableView";

    public static TestFixedTableView Build(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Paged table of 121 cells: previous and next page with the arrows"));
        var size = new Vector2(1000f, 600f);
        var o = ui.Rect(ui.Canvas, "Fixed table", new Vector2(0f, -40f), size).Object;
        var table = o.Add<FixedTableView>();
        var positions = new Vector2[12];
        // Remainder and quotient by 4 give column and row: i = 0 is (-375, 200), i = 5 is (-125,
        // 0) and i = 11 is (375, -200).
        for (int i = 0; i < positions.Length; i++)
            positions[i] = new Vector2(-375f + 250f * (i % 4), 200f - 200f * (i / 4));
        SceneBinder.Set(table, "_positions", positions);
        SceneBinder.Set(table, "_prevIndex", 0);
        // Taken from the array length, so the next button stays in the last place, now 11, if
        // places are added.
        SceneBinder.Set(table, "_nextIndex", positions.Length - 1);
        var container = ui.Container(o, size);
        SceneBinder.Set(table, "_containerView", container);
        // Both buttons are made at the centre with the cell's size, since their places come from
        // _positions through the indexes above.
        SceneBinder.Set(table, "_prevButton", ui.Button<ButtonView>(container.Object, "Previous", Vector2.Zero, "<", new Vector2(200f, 150f)));
        SceneBinder.Set(table, "_nextButton", ui.Button<ButtonView>(container.Object, "Next", Vector2.Zero, ">", new Vector2(200f, 150f)));
        SceneBinder.Set(table, "_dataViewInst", ui.TextCell(container.Object, new Vector2(200f, 150f)));
        var driver = scene.CreateObject(Name).Add<TestFixedTableView>();
        SceneBinder.Set(driver, "_fixedTableView", table);
        return driver;
    }
}
