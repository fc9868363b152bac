namespace Platform.Raylib.Tests;

/// <summary>The window leaves frames that change nothing undrawn, keeps its pace and shows the right picture.</summary>
[Collection(RaylibCollection.Name)]
public sealed class RedrawTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    private readonly VirtualDisplayFixture m_Display;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "window-redraw-" + Guid.NewGuid().ToString("N"));

    public RedrawTests(VirtualDisplayFixture display)
    {
        m_Display = display;
        Directory.CreateDirectory(m_Folder);
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [SkippableFact]
    public void Still_frames_are_not_drawn_but_paced_the_screen_keeps_the_whole_picture_and_a_resize_draws()
    {
        Skip.If(m_Display.Display.SkipReason != null, m_Display.Display.SkipReason);
        var run = ChildRun.Start("redraw", m_Folder, new Dictionary<string, string?> { ["DISPLAY"] = m_Display.Display.Name });
        Assert.True(run.ExitCode == 0, run.Describe());
        var f = run.Facts;
        // Every still frame but the periodic refreshes is left undrawn.
        int skipped = int.Parse(f["still.skipped"]);
        int refreshes = Backends.Raylib.RedrawGate.RefreshFrames;
        Assert.InRange(skipped, RedrawScenario.StillFrames - RedrawScenario.StillFrames / refreshes - 1, RedrawScenario.StillFrames - RedrawScenario.StillFrames / (refreshes + 1));
        // ...and still takes its sixtieth of a second.
        Assert.InRange(double.Parse(f["still.msPerFrame"], System.Globalization.CultureInfo.InvariantCulture), 15.0, 25.0);
        Assert.True(f["still.differingPixels"] == "0", run.Describe());
        Assert.Equal("True", f["resize.drawn"]);
        Assert.Equal("0", f["faults"]);
    }
}
