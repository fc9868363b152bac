/*
 * Checks the keys shared by the list scenes: Q appends the next counter value, E removes the first
 * element, W clears the list, X appends a large block, R swaps some elements and G scrolls to a
 * cell. Open starts a scene and returns its KeyboardListTest component, Keys presses keys and runs
 * a frame, and Values reads the list back as numbers.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using Platform.Backends.Headless;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace DevScenes.Tests;

public class KeyboardListTests
{
    private static (HeadlessDriver Driver, T Test) Open<T>(string scene) where T : KeyboardListTest
    {
        var driver = InteractiveSceneTests.Open(scene);
        driver.Start();
        driver.Frame();
        return (driver, driver.Scene.Components.OfType<T>().Single());
    }

    private static int[] Values(KeyboardListTest test) => test.ActionList.Select(d => ((IntData)d).Value).ToArray();

    /// <summary>
    /// Presses every key before the single frame, so the scene sees them together and its own order
    /// of handling decides the result.
    /// </summary>
    private static void Keys(HeadlessDriver driver, params Key[] keys)
    {
        foreach (var k in keys)
            driver.Backend.PressKey(k);
        driver.Frame();
    }

    // One table of key presses for the shared scheme; each group of letters goes down in one frame.
    [Theory]
    [InlineData("Q Q Q E", new[] { 1, 2 })]
    [InlineData("Q Q Q E Q", new[] { 1, 2, 3 })]
    [InlineData("E", new int[0])]
    [InlineData("Q Q W", new int[0])]
    [InlineData("Q QW", new int[0])]
    [InlineData("QE", new int[0])]
    [InlineData("Q Q Q Q Q Q Q Q Q Q Q Q R", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void The_key_scheme_changes_the_list(string presses, int[] expected)
    {
        var (driver, test) = Open<AutosizeTableViewTests>("AutosizeTableViewTests");
        // "Q QW" becomes two frames, Q and then Q with W. The empty result shows that the clear
        // comes after the add within a frame, and "QE" shows the same for the removal. With twelve
        // elements R changes nothing.
        foreach (var frame in presses.Split(' '))
            Keys(driver, frame.Select(k => Enum.Parse<Key>(k.ToString())).ToArray());
        Assert.Equal(expected, Values(test));
    }

    [Fact]
    public void R_on_13_or_more_swaps_the_elements_at_2_5_and_12_for_1337()
    {
        var (driver, test) = Open<VerticalLayoutViewTest>("VerticalLayoutViewTest");
        for (int i = 0; i < 14; i++)
            Keys(driver, Key.Q);
        Keys(driver, Key.R);
        // Fourteen presses give 0 to 13, so each value equals its index. The missing 2, 5 and 12
        // show that the positions refer to the list before any removal; 11 values remain and 1337
        // goes to the end.
        Assert.Equal([0, 1, 3, 4, 6, 7, 8, 9, 10, 11, 13, 1337], Values(test));
    }

    [Fact]
    public void X_adds_0_to_1023_and_leaves_the_counter_alone()
    {
        var (driver, test) = Open<TestTableView>("TestTableView");
        Keys(driver, Key.X);
        Assert.Equal(Enumerable.Range(0, 1024), Values(test));
        Keys(driver, Key.Q);
        Assert.Equal(1025, test.ActionList.Count);
        // The block filled indexes 0 to 1023, and the next Q still adds 0, the counter's first
        // value.
        Assert.Equal(0, ((IntData)test.ActionList[1024]).Value);
    }

    [Fact]
    public void G_focuses_only_once_the_table_holds_the_cell()
    {
        var (driver, _) = Open<TestTableView>("TestTableView");
        var scrollbar = driver.Scene.Components.OfType<ScrollbarView>().Single();
        Keys(driver, Key.G);
        Keys(driver, Key.X);
        // Read after X, since filling the table may itself move the scrollbar. The G before that
        // meets an empty table and must pass without a fault.
        float before = scrollbar.Value01;
        Keys(driver, Key.G);
        Assert.NotEqual(before, scrollbar.Value01);
    }

    [Fact]
    public void The_layout_scenes_prefill_their_second_list_with_0_to_99()
    {
        var (driver, _) = Open<HorizontalLayoutViewTest>("HorizontalLayoutViewTest");
        var lists = driver.Scene.Components.OfType<HorizontalLayoutActionListView>().ToArray();
        Assert.Equal(0, lists[0].ElementsAmount);
        Assert.Equal(100, lists[1].ElementsAmount);
        Assert.Equal(33, ((IntData)lists[1][33].Data!).Value);
    }
}
