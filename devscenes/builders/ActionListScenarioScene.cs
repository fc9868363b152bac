using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>
/// The animated list self-check: one list view with five places in a row, values flying in from the left
/// and out to the right, and the driver made last.
/// </summary>
public static class ActionListScenarioScene
{
    public const string Name = "TestActionListViewProcess";

    private static readonly Vector2 CellSize = new(160f, 120f);

    public static TestActionListViewProcess Build(Scene scene, DevSceneOptions options)
    {
        var list = BuildView(new DevSceneKit(scene, "Animated list self-check (see the log)"));
        var driver = scene.CreateObject("TestActionListViewProcess").Add<TestActionListViewProcess>();
        SceneBinder.Set(driver, "_actionListView", list);
        driver.QuitWhenDone = options.Headless;
        return driver;
    }

    /// <summary>The list view alone, with its cell template and five places.</summary>
    public static ActionListView BuildView(DevSceneKit kit)
    {
        var listRect = kit.Build.Ui(kit.Canvas.Object, "Action list view", Vector2.Zero, new Vector2(1000f, 200f));
        var list = listRect.Object.Add<ActionListView>();

        var template = kit.Build.Image(listRect.Object, "Cell", Vector2.Zero, CellSize, kit.Sprite("ui/tile_frame"), new Rgba(0.85f, 0.9f, 1f));
        // The number sits on the cell's own object, where the cell view looks for its text.
        var value = template.Object.Add<UiText>();
        value.Size = 56f;
        value.Color = Rgba.White;
        template.Object.Add<ImageGeomView>();
        var cell = template.Object.Add<TextDataView>();
        template.Object.Active = false;

        var places = new Vector2[5];
        for (int i = 0; i < places.Length; i++)
            places[i] = new Vector2(-360f + 180f * i, 0f);
        kit.Build.Set(list, "_elementPositions", places);
        kit.Build.Set(list, "_startPosition", new Vector2(-700f, 0f));
        kit.Build.Set(list, "_finishPosition", new Vector2(700f, 0f));
        kit.Build.Set(list, "_dataViewInst", cell);
        return list;
    }
}
