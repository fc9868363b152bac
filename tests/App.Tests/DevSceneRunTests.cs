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
        Assert.Equal(AppRunner.Failed, new AppRunner(new StringWriter(), stderr).Run(["--scene", "TestActionListViewProcess", "--headless", "--frames", "3"]));
        Assert.Contains("did not finish within 3 frames", stderr.ToString());
    }
}
