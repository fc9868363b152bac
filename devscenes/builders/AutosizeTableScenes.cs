/*
 * Builds two keyboard-driven table scenes that differ in table type, vertical placement and growth
 * setting. Each build method makes the canvas, puts a table on a rectangle, lets Bind fill the
 * table's fields, and creates the driver last. The driver's OnStart passes its list to the table,
 * so the table reference must be set before that runs.
 */
using System.Numerics;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>The two auto-size table demonstrations: a table that grows upwards and one that grows downwards.</summary>
public static class AutosizeTableScenes
{
    public const string BottomUpName = "AutosizeTableViewTests";
    public const string TopDownName = "AutosizeTopToDownTableViewTests";
    /// <summary>
    /// R does nothing until the list holds 13 elements, because KeyboardListTest picks indices 2, 5
    /// and 12.
    /// </summary>
    private const string Keys = "Q add, E remove first, W clear, R replace three with 1337";

    private static readonly Vector2 TableSize = new(720f, 100f);
    private static readonly Vector2 CellSize = new(160f, 60f);

    public static AutosizeTableViewTests BuildBottomUp(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Auto-size table (bottom up): " + Keys));
        var o = ui.Rect(ui.Canvas, "Autosize table", new Vector2(0f, -300f), TableSize).Object;
        var table = o.Add<AutosizeTableView>();
        Bind(ui, o, table, growUp: true);
        var driver = scene.CreateObject(BottomUpName).Add<AutosizeTableViewTests>();
        SceneBinder.Set(driver, "_autosizeTableView", table);
        return driver;
    }

    public static AutosizeTopToDownTableViewTests BuildTopDown(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Auto-size table (top down): " + Keys));
        var o = ui.Rect(ui.Canvas, "Autosize table", new Vector2(0f, 300f), TableSize).Object;
        var table = o.Add<AutosizeTopToDownTableView>();
        // Null makes Bind leave _growUp unset for this table type.
        Bind(ui, o, table, growUp: null);
        var driver = scene.CreateObject(TopDownName).Add<AutosizeTopToDownTableViewTests>();
        SceneBinder.Set(driver, "_autosizeTableView", table);
        return driver;
    }

    /// <summary>
    /// Takes the base component type so both tables can share it; fields are named by string, so
    /// renaming one in a table class must be repeated here.
    /// </summary>
    private static void Bind(DevUi ui, SceneObject o, SceneComponent table, bool? growUp)
    {
        SceneBinder.Set(table, "_backView", ui.Back(o, TableSize));
        SceneBinder.Set(table, "_containerView", ui.Container(o, TableSize));
        SceneBinder.Set(table, "_dataViewInst", ui.TextCell(o, CellSize));
        SceneBinder.Set(table, "_margin", new Vector2(10f, 10f));
        SceneBinder.Set(table, "_minSpace", new Vector2(10f, 10f));
        // Only null skips the assignment; false would still be written.
        if (growUp is { } up)
            SceneBinder.Set(table, "_growUp", up);
    }
}
