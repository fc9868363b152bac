/*
 * Feeds FrameStats two slow warm-up frames and sixty measured ones, then checks its count, mean
 * rate and report.
 */
using Platform.Backends.Raylib.Rendering;

namespace Platform.Raylib.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Warm_up_frames_are_left_out_and_the_rate_is_frames_over_time()
    {
        var stats = new FrameStats(warmupFrames: 2);
        stats.Add(0.5, 0.4);
        stats.Add(0.5, 0.4);
        // The times sum to 59/60 + 0.05 = 1.0333 s, so the mean is about 58.06; the report gives
        // milliseconds.
        for (int i = 0; i < 60; i++)
            stats.Add(i == 59 ? 0.05 : 1.0 / 60, 0.002);
        Assert.Equal(60, stats.Count);
        Assert.Equal(60 / (59.0 / 60 + 0.05), stats.MeanFps, 6);
        var report = stats.Report();
        Assert.Contains("60 frames", report);
        Assert.Contains("worst 50.00", report);
        Assert.Contains("median 16.67", report);
    }
}
