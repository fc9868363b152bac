namespace Platform.Raylib.Tests;

/// <summary>
/// The widths read from the font file without a window are the widths the window draws with, so checks
/// that lay text out headless (whether a text fits its box) see what a player sees.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class TextMetricsTests : IClassFixture<VirtualDisplayFixture>
{
    private readonly VirtualDisplayFixture m_Display;

    public TextMetricsTests(VirtualDisplayFixture display)
    {
        m_Display = display;
    }

    [SkippableFact]
    public void Every_interface_text_measures_the_same_from_the_font_file_as_in_the_window()
    {
        Skip.If(m_Display.Display.SkipReason != null, m_Display.Display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "text-metrics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var run = ChildRun.Start("metrics", folder, new Dictionary<string, string?> { ["DISPLAY"] = m_Display.Display.Name });
            Assert.True(run.ExitCode == 0, run.Describe());
            Assert.True(int.Parse(run.Facts["texts"]) > 250, run.Describe());
            var gap = float.Parse(run.Facts["worstGap"], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(gap < 0.01f, run.Facts["worstText"]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
