/*
 * Runs AppRunner in process with string writers in place of the console, so exit codes and error
 * text can be checked without starting the executable. The cheat key test goes around AppRunner:
 * it takes the default scene's build delegate from SceneCatalog and applies it to a headless
 * driver, where the components can be counted.
 */
using App.Startup;

namespace App.Tests;

/// <summary>Developer scenes started from the command line.</summary>
public class DevSceneRunTests
{
    [Fact]
    public void A_headless_self_check_scene_exits_0_when_its_scenarios_pass()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(AppRunner.Ok, new AppRunner(stdout, stderr).Run(["--scene", "TestSpriteGeomView", "--headless"]));
        Assert.Equal("", stderr.ToString());
    }


    [Fact]
    public void A_self_check_that_has_not_finished_when_the_frames_run_out_exits_1()
    {
        var stderr = new StringWriter();
        // Three frames are too few for this scene to finish, so the run reports Failed and an
        // error that repeats the limit given.
        Assert.Equal(AppRunner.Failed, new AppRunner(new StringWriter(), stderr).Run(["--scene", "TestActionListViewProcess", "--headless", "--frames", "3"]));
        Assert.Contains("did not finish within 3 frames", stderr.ToString());
    }

    // The cheat keys sit beside the game scene only when --dev asks for them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_scene_carries_the_cheat_keys_only_with_dev(bool dev)
    {
        var driver = new Platform.Backends.Headless.HeadlessDriver(Platform.Host.HostServices.CreateHeadless(
            new Platform.Host.HeadlessServiceOptions { AssetsRoot = Platform.Assets.AssetFolder.Find() }));
        SceneCatalog.Find(SceneCatalog.DefaultScene)!(driver.Scene, new App.Options.AppOptions { Dev = dev });
        Assert.Equal(dev ? 1 : 0, driver.Scene.Components.OfType<MemoryGame.Tools.Test>().Count());
    }
}
