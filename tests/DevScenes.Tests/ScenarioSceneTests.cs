/*
 * Checks scenes that run a list of scenarios when started and end in a passed or failed state. One
 * test builds the real geometry scene and expects it to finish within the start; the other gives
 * ListScenarioScene a list with a scenario that fails at a chosen update. Driver takes the fault
 * policy, because the failing run needs its exception logged while the frame goes on.
 */
using Brem.SceneBremLib.Components.Test;
using DevScenes.Builders;
using DevScenes.Catalog;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;

namespace DevScenes.Tests;

/// <summary>A scenario scene over a list the test hands in.</summary>
public sealed class ListScenarioScene : ScenarioScene
{
    /// <summary>
    /// Has to be set before the scene calls CreateScenarios, which in the test means before the
    /// driver starts. The default gives an empty list.
    /// </summary>
    internal Func<IEnumerable<Scenario>> Make = () => [];

    public override void CreateScenarios() => _scenarios.AddRange(Make());
}

public class ScenarioSceneTests
{
    private static HeadlessDriver Driver(CallbackFaultPolicy policy = CallbackFaultPolicy.Collect) =>
        new(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Find() }), faultPolicy: policy);

    [Fact]
    public void The_geometry_scene_passes_all_123_scenarios_before_the_first_frame()
    {
        var driver = Driver();
        var scene = GeometryScenarioScene.Build(driver.Scene, new DevSceneOptions { Headless = true });
        // Any value other than 1 would do: the check further down expects the scene to have set
        // the scale to 1.
        driver.Scene.Time.TimeScale = 5f;
        driver.Start();

        var lines = driver.Services.Log.Lines;
        // Two sprite views with 41 rows each and 41 rectangle rows make 123 passes, and the
        // closing line makes 124. Log indexes count from 0, so row 42 is found at index 41.
        Assert.Equal(124, lines.Count);
        Assert.All(lines.Take(123), l => Assert.Matches("^info: Scenario Brem\\.SceneBremLib\\.Components\\.Test\\.Change\\w+Scenario has passed$", l));
        Assert.Equal("info: Scenarios completed", lines[^1]);
        // Rows in table order: the first sprite row, the second view's first row at 42, the rect rows from 83 on.
        Assert.Contains("ChangeSpriteGeomViewCenterPositionScenario ", lines[0]);
        Assert.Contains("ChangeSpriteGeomViewTopRightPositionCheckCenterScenario ", lines[40]);
        Assert.Contains("ChangeSpriteGeomViewCenterPositionScenario ", lines[41]);
        Assert.Contains("ChangeGeomViewCenterCheckLeftBottomScenario ", lines[82]);
        Assert.Contains("ChangeGeomViewTopRightCheckCenterScenario ", lines[122]);
        Assert.Equal(SelfCheckState.Passed, scene.State);
        Assert.Equal(1f, driver.Scene.Time.TimeScale);
        Assert.True(driver.Scene.QuitRequested);
        Assert.Empty(SceneBinder.FindUnset(scene.Object));
    }

    [Fact]
    public void A_failing_scenario_is_logged_as_a_fault_and_stops_the_run()
    {
        var driver = Driver(CallbackFaultPolicy.LogAndContinue);
        // The first frame only takes the process into the manager's running set, so its first
        // update comes in the second frame and its second, which finishes it, in the third.
        var failing = new ScriptedScenario(result: false, finishAtStart: false, finishAfterUpdates: 2);
        var never = new ScriptedScenario();
        var scene = driver.Scene.CreateObject("driver").Add<ListScenarioScene>();
        scene.Make = () => [new ScriptedScenario(), failing, never];
        scene.QuitWhenDone = true;
        driver.Start();
        driver.Frame();
        driver.Frame();
        Assert.Equal(SelfCheckState.Running, scene.State);

        // The third update finishes the failing process inside the frame; the host logs the exception and quits.
        driver.Frame();
        Assert.Equal(SelfCheckState.Failed, scene.State);
        Assert.True(driver.Host.HasQuit);
        // The failure ends the run before the last scenario, so it must not have been started,
        // even though it would have passed.
        Assert.Equal(0, never.Starts);
        var fault = Assert.Single(driver.Services.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains("Scenario DevScenes.Tests.ScriptedScenario has not passed", fault);
        Assert.DoesNotContain("info: Scenarios completed", driver.Services.Log.Lines);
    }
}
