namespace Platform.Raylib.Tests;

/// <summary>
/// The widths read from the font file without a window are the widths the window draws with, so checks
/// that lay text out headless (whether a text fits its box) see what a player sees.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class TextMetricsTests(VirtualDisplayFixture display) : WindowScenarioTests(display, "text-metrics")
{
    [SkippableFact]
    public void Every_interface_text_measures_the_same_from_the_font_file_as_in_the_window()
    {
        var run = Run("metrics");
        Assert.True(int.Parse(run.Facts["texts"]) > 250, run.Describe());
        var gap = float.Parse(run.Facts["worstGap"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(gap < 0.01f, run.Facts["worstText"]);
    }
}
