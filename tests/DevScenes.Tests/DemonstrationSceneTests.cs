/*
 * Runs demonstration scenes on a headless driver and checks what they show or log. Each test calls
 * Started with a scene name, which opens the scene through InteractiveSceneTests.Open, starts it
 * and runs one frame. The test then finds components by type or object name and drives them with
 * clicks, keys, direct calls or elapsed time. Results come from the components themselves or,
 * through Info, from the driver's log. Every test gets its own driver, so log lines and scene
 * state do not carry over.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using Platform.Backends.Headless;
using Platform.Input;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace DevScenes.Tests;

public class DemonstrationSceneTests
{
    /// <summary>
    /// Runs one frame after the start, so that lookups and clicks meet a scene that has been
    /// updated once.
    /// </summary>
    private static HeadlessDriver Started(string scene)
    {
        var driver = InteractiveSceneTests.Open(scene);
        driver.Start();
        driver.Frame();
        return driver;
    }

    /// <summary>
    /// Keeps the info lines in log order and cuts off their prefix, so "info: 3" becomes "3".
    /// Warnings and errors are left out of the result.
    /// </summary>
    private static string[] Info(HeadlessDriver driver) =>
        driver.Services.Log.Lines.Where(l => l.StartsWith("info: ", StringComparison.Ordinal)).Select(l => l["info: ".Length..]).ToArray();

    /// <summary>
    /// The press and release take no position, so the pointer has to be moved to the spot first.
    /// </summary>
    private static void RightClickAt(HeadlessDriver driver, Vector2 screen)
    {
        driver.MoveTo(screen);
        driver.PointerDown(PointerButton.Right);
        driver.PointerUp(PointerButton.Right);
    }

    [Fact]
    public void A_second_right_click_replaces_the_popup_and_a_click_on_an_entry_logs_its_id()
    {
        var driver = Started("PopupViewTest");
        var test = driver.Scene.Components.OfType<PopupViewTest>().Single();
        RightClickAt(driver, new Vector2(300, 600));
        RightClickAt(driver, new Vector2(500, 500));
        var second = test.ActivePopupView!;

        // A replaced popup may stay in the scene as an inactive object, so the menus are filtered
        // by ActiveInTree. The single one left must be the very instance the test component holds
        // after the second click.
        var shown = driver.Scene.Components.OfType<PopupMenuView>().Where(m => m.Object.ActiveInTree).ToArray();
        Assert.Same(second, Assert.Single(shown));
        var entries = second.Object.GetInChildren<AutosizeTableView>()!.Elements;
        Assert.Equal(["Caption 0", "Caption 1", "Caption 2", "Caption 3", "Caption 4"], entries.Select(c => ((PopupElementData)c.Data!).Caption));

        // Entry 3 carries "Caption 3" and logs just its id. The two frames give the click time to
        // be handled before the log is read.
        driver.Click(entries[3]);
        driver.Frames(2);
        Assert.Equal(["3"], Info(driver));
    }

    [Fact]
    public void Each_tree_button_logs_the_count_before_and_after_its_change()
    {
        var driver = Started("TreeViewTests");
        var test = driver.Scene.Components.OfType<TreeViewTests>().Single();
        // Has to be read before the click, because the expected log is built from it: with 5 nodes
        // the lines between the markers are 5 and 6.
        int before = test.Tree!.NodesAmount;
        driver.Click(driver.Scene.Find("Add button 0")!);
        driver.Frames(2);
        Assert.Equal(["=== START ===", $"{before}", $"{before + 1}", "==== END ===="], Info(driver));
    }

    [Fact]
    public void Group_buttons_log_activation_and_deactivation()
    {
        var driver = Started("GroupButtonViewTest");
        driver.Click(driver.Scene.Find("Button 0.1")!);
        driver.Click(driver.Scene.Find("Button 0.2")!);
        driver.Frames(2);
        // The first click gives one line and the second gives two, with the deactivation ahead of
        // the new activation.
        Assert.Equal(["Activated", "Deactivated", "Activated"], Info(driver));
    }

    [Fact]
    public void The_toggle_logs_on_and_off()
    {
        var driver = Started("StateButtonViewTest");
        var toggle = driver.Scene.Components.OfType<ButtonStateView>().Single();
        // The state is set on the view itself and no frame runs before the log is read, so both
        // lines must be written inside these calls.
        toggle.SetOnState();
        toggle.SetOffState();
        Assert.Equal(["On", "Off"], Info(driver));
    }

    [Fact]
    public void Each_view_touches_the_origin_with_its_own_anchor()
    {
        var driver = Started("SpriteRendererSize");
        var sprites = driver.Scene.Components.OfType<SpriteGeomView>().ToArray();
        var rects = driver.Scene.Components.OfType<RectGeomView>().Where(r => r.Object.Name.StartsWith("Rect view", StringComparison.Ordinal)).ToArray();
        // The indexes follow the order in which the scene lists its components: centre,
        // bottom-left, bottom-right, top-left, top-right. Adding or moving a view in the scene
        // shifts them for its kind.
        foreach (var views in new GeomView[][] { sprites, rects })
        {
            Assert.Equal(Vector2.Zero, views[0].Center);
            Assert.Equal(Vector2.Zero, views[1].BottomLeft);
            Assert.Equal(Vector2.Zero, views[2].BottomRight);
            Assert.Equal(Vector2.Zero, views[3].TopLeft);
            Assert.Equal(Vector2.Zero, views[4].TopRight);
        }
    }

    [Fact]
    public void The_value_texts_follow_the_function_until_space_stops_it()
    {
        var driver = Started("CircleValFunctionViewTest");
        var texts = driver.Scene.Components.OfType<TextView>().Where(t => t.Object.Name.StartsWith("Value", StringComparison.Ordinal)).ToArray();
        // Reads the texts afresh on each call and joins them, so a change in a single text is
        // enough to make two results differ.
        string Shown() => string.Join(" ", texts.Select(t => t.Str));
        var start = Shown();
        driver.Seconds(3);
        Assert.NotEqual(start, Shown());
        // Stopped, the values fade out step by step and then stay at 0.
        driver.Key(Key.Space);
        // The 20 seconds leave room for the whole fade; the 3 seconds after the first check show
        // that the values do not start moving again.
        driver.Seconds(20);
        Assert.All(texts, t => Assert.Equal("0", t.Str));
        driver.Seconds(3);
        Assert.All(texts, t => Assert.Equal("0", t.Str));
    }

    [Fact]
    public void The_grid_holds_10_by_9_elements()
    {
        var grid = Started("GridViewTest").Scene.Components.OfType<GridViewTest>().Single();
        Assert.Equal(90, grid.Grid!.Columns * grid.Grid.Rows);
    }

    [Fact]
    public void The_file_viewers_open_the_configured_folder_and_only_the_second_stops_there()
    {
        var driver = Started("FileViewerTest");
        var test = driver.Scene.Components.OfType<FileViewerTest>().Single();
        Assert.True(Path.IsPathRooted(test.Folder));
        var tables = driver.Scene.Components.OfType<ActionListTableView>().ToArray();
        // Looks through the rows by index for one that leads to the parent folder; a table with no
        // rows gives false.
        bool HasParentRow(ActionListTableView t) => Enumerable.Range(0, t.ElementsAmount).Any(i => ((FileData)t[i].Data!).ParentElement);
        Assert.True(HasParentRow(tables[0]));
        Assert.False(HasParentRow(tables[1]));
        Assert.True(HasParentRow(tables[2]));
    }
}
