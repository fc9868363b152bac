using System.Globalization;
using Platform.Backends.Raylib.Rendering;

namespace Platform.Raylib.Tests;

/// <summary>
/// What keeps the window cheap and right: frames that change a little draw only that and the window
/// shows the whole picture right after each, whatever the back buffer held; frames that change nothing
/// are neither drawn nor shown, yet paced; work done while the window opens ends before it is handed over.
/// They read pixels back from a display server of their own, so they run beside the other window tests.
/// </summary>
public sealed class RedrawTests(OwnDisplayFixture display) : WindowScenarioTests(display, "window-redraw"), IClassFixture<OwnDisplayFixture>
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

    /// <summary>
    /// The driver's own buffers (null), and played ones: each handed back empty (0), two and four taking turns.
    /// </summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("2")]
    [InlineData("4")]
    public void Each_frame_shows_the_whole_picture_right_after_it_and_still_frames_are_neither_drawn_nor_shown(string? age)
    {
        var run = Run("redraw", new Dictionary<string, string?> { [BufferAge.ForceVariable] = age });
        var f = run.Facts;
        foreach (int i in RedrawScenario.Checked)
        {
            Assert.True(f[$"moving.{i}.differingPixels"] == "0", $"after moving frame {i}: {run.Describe()}");
            // An empty buffer every frame leaves nothing to draw in part; otherwise, once every buffer
            // has been drawn (and a driver that never knows the ages is copied to instead), parts are.
            if (age == "0" || i >= 17)
                Assert.True(f[$"moving.{i}.partial"] == (age == "0" ? "False" : "True"), $"moving frame {i}: {run.Describe()}");
        }
        // Every still frame but the periodic refreshes is neither drawn nor shown...
        int refreshes = RedrawGate.RefreshFrames;
        int most = RedrawScenario.StillFrames / refreshes + 1;
        Assert.InRange(int.Parse(f["still.shown"], CultureInfo.InvariantCulture), 1, most);
        Assert.Equal(RedrawScenario.StillFrames - int.Parse(f["still.shown"], CultureInfo.InvariantCulture), int.Parse(f["still.skipped"], CultureInfo.InvariantCulture));
        // ...yet each still takes its sixtieth of a second: a loaded machine can only make it longer.
        Assert.True(double.Parse(f["still.msPerFrame"], CultureInfo.InvariantCulture) >= 15.0, run.Describe());
        Assert.True(f["still.differingPixels"] == "0", run.Describe());
        Assert.Equal("True", f["resize.drawn"]);
        Assert.True(f["resize.differingPixels"] == "0", run.Describe());
        Assert.True(f["resize.next.differingPixels"] == "0", run.Describe());
        Assert.Equal("0", f["faults"]);
    }
}
