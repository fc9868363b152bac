/*
 * Runs the action-list scenarios on a headless driver, with real frames but no display. Most tests
 * take a bare list view from View, hand it to a scenario, and let Run step driver and scenario
 * together until the scenario reports a verdict. Others start a scenario only to count the
 * processes in its sequence, or step it without the driver. The last test builds the complete
 * scene, whose own run is then read back from the log.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Builders;
using DevScenes.Catalog;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;

namespace DevScenes.Tests;

/// <summary>A member whose process is only a sleep, so the view stays idle and the process finishes last.</summary>
internal sealed class SleepOnlyScenario : ScenarioActionView
{
    public SleepOnlyScenario(ActionListView view) : base(view)
    {
    }

    /// <summary>
    /// The half second outlasts several of the 0.1 updates the idle test feeds it, so that test can
    /// watch the scenario stay silent first.
    /// </summary>
    protected override Process CreateScenarioProcess() => new ProcessSleep(0.5f);

    protected override bool CheckResult() => true;
}

public class ActionListScenarioTests
{
    private readonly HeadlessDriver _Driver =
        new(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Find() }));

    /// <summary>The scene's list view without its driver, so only the scenarios the test gives run.</summary>
    private ActionListView View()
    {
        var view = ActionListScenarioScene.BuildView(new DevSceneKit(_Driver.Scene, "test"));
        _Driver.Start();
        return view;
    }

    /// <summary>Runs one scenario frame by frame, feeding it the frame's time after the view's own update, until it reports.</summary>
    private (bool Result, int Frames) Run(Scenario scenario, int maxFrames = 20000)
    {
        // Null means no report yet, which keeps a reported false apart from a scenario that hangs.
        // The handler is attached before Start so that a report made during Start is not lost.
        bool? result = null;
        scenario.Finished += (_, r) => result = r;
        scenario.Start();
        int frames = 0;
        while (result == null && frames < maxFrames)
        {
            _Driver.Frame();
            // The frame just run may already have brought the report, and a finished scenario must
            // not be updated again.
            if (result == null)
                scenario.Update(_Driver.Scene.Time.DeltaTime);
            frames++;
        }
        // Reached with null only when maxFrames ran out, so a stuck scenario fails here instead of
        // looping forever.
        Assert.True(result != null, "the scenario never reported");
        return (result!.Value, frames);
    }

    /// <summary>
    /// Goes through the places in view order and drops the empty ones, so the result can be shorter
    /// than VisibleElements and an index in it is not a place number.
    /// </summary>
    private static IntData[] Shown(ActionListView view) =>
        Enumerable.Range(0, view.VisibleElements!.Length).Select(i => view.VisibleElements[i]?.Data as IntData).OfType<IntData>().ToArray();

    [Fact]
    public void Ten_values_into_five_places_queue_five_and_show_the_newest_first()
    {
        var view = View();
        Assert.True(Run(new ScenarioActionView_Add10Elements(view)).Result);
        // Five of the ten values fill the places and the other five still wait in the pool when
        // the scenario reports.
        Assert.Equal(5, view.DataInAddingPool.Length);
        Assert.Equal([4, 3, 2, 1, 0], Shown(view).Select(d => d.Value));
    }

    [Fact]
    public void Each_scenario_starts_from_an_empty_view()
    {
        var view = View();
        Assert.True(Run(new ScenarioActionView_Add100Elements(view)).Result);
        // Uses the same view on purpose: what the hundred-value run left behind would show up
        // among the values below if it were not cleared.
        Assert.True(Run(new ScenarioActionView_Add5AndRemoveElements(view, 2)).Result);
        // Value 2 is gone from 0 to 4. Sorting makes this a check of which values remain, not of
        // where they stand.
        Assert.Equal([4, 3, 1, 0], Shown(view).Select(d => d.Value).OrderDescending());
    }

    // A check that cannot hold (six values cannot leave -1 free places) reports false rather than passing.
    [Fact]
    public void A_view_that_does_not_match_the_check_fails()
    {
        var view = View();
        Assert.False(Run(new ScenarioActionView_AddElements(view, 5, [1, 2, 3, 4, 5, 6], 0f)).Result);
    }

    /// <summary>
    /// Counts the parts of the scenario's sequence that match, reading a private field by its name.
    /// Renaming _processesCopy still compiles, but makes GetField return null and the call fail at
    /// run time. The cast also needs the scenario's process to be a ProcessSequence.
    /// </summary>
    private static int Parts(Scenario scenario, Func<Process, bool> which)
    {
        var field = typeof(ProcessSequence).GetField("_processesCopy", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        return ((Process[])field.GetValue(scenario.ScenarioProcess)!).Count(which);
    }

    // Sleeps go in only for a positive pause: before each addition and the removal, and in the
    // sequential member after each addition and each removal.
    [Theory]
    [InlineData("AddAndRemove", 0f, 0, 6)]
    [InlineData("AddAndRemove", 1f, 6, 6)]
    [InlineData("Concrete", 1f, 6, 6)]
    [InlineData("AddElements", 1f, 5, 5)]
    [InlineData("Sequential", 0f, 0, 195)]
    [InlineData("Sequential", 1f, 100, 195)]
    public void Sleeps_sit_where_the_pause_puts_them(string member, float pause, int sleeps, int changes)
    {
        var view = View();
        // For "AddAndRemove" with five values and one removal there are 5 + 1 = 6 changes, and a
        // pause of 1 puts a sleep before each, so 6 sleeps; "AddElements" has no removal and gives
        // 5 and 5. The default arm takes "Sequential", and would also take a misspelt name.
        ScenarioActionView scenario = member switch
        {
            "AddAndRemove" => new ScenarioActionView_AddAndRemoveElements(view, 5, 5, [1], pause),
            "Concrete" => new ScenarioActionView_AddAndRemoveConcreteElements(view, 5, [2, 3, 5, 7, 11], [11], pause),
            "AddElements" => new ScenarioActionView_AddElements(view, 5, [2, 3, 5, 7, 11], pause),
            _ => new ScenarioActionView_AddAndRemoveSequentialElements(view, pause),
        };
        // Only started, never updated: the counts describe the sequence as built, not how far it
        // has run.
        scenario.Start();
        Assert.Equal(sleeps, Parts(scenario, p => p is ProcessSleep));
        Assert.Equal(changes, Parts(scenario, p => p is AddElementToActionListProcess or RemoveElementFromActionListProcess));
    }

    [Fact]
    public void A_process_that_ends_while_the_view_is_idle_reports_from_its_own_finish()
    {
        var view = View();
        var scenario = new SleepOnlyScenario(view);
        bool reported = false;
        scenario.Finished += (_, _) => reported = true;
        scenario.Start();
        // The flag is checked before each update while the process is unfinished, so the report
        // can come only in the update that finishes it. No driver frame runs here, which leaves
        // the view's own update out of it.
        while (!scenario.ScenarioProcess!.IsFinished)
        {
            Assert.False(reported);
            scenario.Update(0.1f);
        }
        Assert.True(reported);
        Assert.Equal(ActionListView.State.Idle, view.CurrentState);
    }

    [Fact]
    public void The_scene_passes_all_89_scenarios_in_table_order()
    {
        var scene = ActionListScenarioScene.Build(_Driver.Scene, new DevSceneOptions { Headless = true });
        _Driver.RunUntil(() => scene.State != SelfCheckState.Running, DevSceneCatalog.SelfCheckFrameBudget, "the action-list run");

        Assert.Equal(SelfCheckState.Passed, scene.State);
        var lines = _Driver.Services.Log.Lines;
        // One line for each of the 89 scenarios plus the closing line. The groups below add up the
        // same way: 3 + 5 + 72 + 2 + 5 + 2 = 89.
        Assert.Equal(90, lines.Count);
        Assert.Equal("info: Scenarios completed", lines[^1]);
        // Takes a position counted from 1 and cuts the fixed text off both ends of that line,
        // leaving the part of the class name after "ScenarioActionView_". It cuts by length alone,
        // so a line worded differently gives a wrong name or throws.
        string Member(int position) => lines[position - 1]["info: Scenario Brem.SceneBremLib.Components.Test.ScenarioActionView_".Length..^" has passed".Length];
        Assert.Equal(["Add5Elements", "Add10Elements", "Add100Elements"], new[] { 1, 2, 3 }.Select(Member));
        Assert.All(Enumerable.Range(4, 5), p => Assert.Equal("Add5AndRemoveElements", Member(p)));
        Assert.All(Enumerable.Range(9, 72), p => Assert.Equal("AddAndRemoveElements", Member(p)));
        Assert.All(new[] { 81, 82 }, p => Assert.Equal("AddElements", Member(p)));
        Assert.All(Enumerable.Range(83, 5), p => Assert.Equal("AddAndRemoveConcreteElements", Member(p)));
        Assert.All(new[] { 88, 89 }, p => Assert.Equal("AddAndRemoveSequentialElements", Member(p)));
        Assert.True(_Driver.Host.HasQuit);
    }
}
