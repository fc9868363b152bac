namespace Platform.Raylib.Tests;

/// <summary>
/// The widths the font gives when it is baked without a window are the widths the window draws with, so
/// checks that lay text out headless (whether a caption fits its box) see what a player sees.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class TextMetricsTests(VirtualDisplayFixture display) : WindowScenarioTests(display, "text-metrics"), IClassFixture<VirtualDisplayFixture>
{
    [SkippableFact]
    public void Every_interface_text_measures_the_same_without_a_window_as_in_the_window()
    {
        var run = Run("metrics");
        Assert.True(int.Parse(run.Facts["texts"]) > 250, run.Describe());
        Assert.Equal("0", run.Facts["zeroWidths"]);
        var gap = float.Parse(run.Facts["worstGap"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(gap < 0.01f, run.Facts["worstText"]);
    }
}
