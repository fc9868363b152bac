namespace Platform.Raylib.Tests;

/// <summary>
/// What keeps the window cheap: frames that change nothing are left undrawn yet paced and the screen
/// shows the right picture; work done while the window opens ends before it is handed over.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class RedrawTests(VirtualDisplayFixture display) : WindowScenarioTests(display, "window-redraw")
{
    [SkippableFact]
    public void Work_alongside_the_opening_window_ends_first_and_its_failure_closes_the_window_and_reaches_the_caller()
    {
        var f = Run("open").Facts;
        Assert.Equal("True", f["ok.workEnded"]);
        Assert.Equal("True", f["ok.sameAudio"]);
        Assert.Equal("True", f["ok.font"]);
        Assert.Equal("True", f["failed.rethrown"]);
        Assert.Equal("True", f["failed.windowClosed"]);
    }

    [SkippableFact]
    public void Changed_parts_alone_are_drawn_still_frames_not_at_all_but_paced_and_the_screen_keeps_the_whole_picture()
    {
        var run = Run("redraw");
        var f = run.Facts;
        // Moving things draw only their parts of the picture...
        Assert.True(int.Parse(f["moving.partial"]) >= 30, run.Describe());
        // ...every still frame but the periodic refreshes is left undrawn...
        int skipped = int.Parse(f["still.skipped"]);
        int refreshes = Backends.Raylib.Rendering.RedrawGate.RefreshFrames;
        Assert.InRange(skipped, RedrawScenario.StillFrames - RedrawScenario.StillFrames / refreshes - 1, RedrawScenario.StillFrames - RedrawScenario.StillFrames / (refreshes + 1));
        // ...and still takes its sixtieth of a second.
        Assert.InRange(double.Parse(f["still.msPerFrame"], System.Globalization.CultureInfo.InvariantCulture), 15.0, 25.0);
        // ...and the screen shows exactly what drawing the whole frame gives.
        Assert.True(f["still.differingPixels"] == "0", run.Describe());
        Assert.Equal("True", f["resize.drawn"]);
        Assert.Equal("0", f["faults"]);
    }
}
