using System.Globalization;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Frame times of a window run, for the frame-rate report: the interval from one shown frame to the
/// next, and the part of it spent working (input to the end of drawing) before raylib waits for the
/// frame rate target. The first frames are left out while code is still being compiled.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> m_Intervals = new();
    private readonly List<double> m_Work = new();
    private readonly List<double> m_Draw = new();
    private readonly int m_Warmup;
    private int m_Seen;

    public FrameStats(int warmupFrames = 30)
    {
        m_Warmup = warmupFrames;
    }

    public int Count => m_Intervals.Count;

    /// <summary>Measured frames that were not drawn because the screen already showed them.</summary>
    public int Undrawn { get; private set; }

    /// <summary>
    /// Adds one frame: seconds since the previous frame was shown, seconds of work in it, and the part
    /// of that work spent handing the draw list to raylib; <paramref name="drawn"/> is false for a frame
    /// left undrawn because nothing on it changed.
    /// </summary>
    public void Add(double intervalSeconds, double workSeconds, double drawSeconds = 0, bool drawn = true)
    {
        if (m_Seen++ < m_Warmup)
            return;
        if (!drawn)
            Undrawn++;
        m_Intervals.Add(intervalSeconds);
        m_Work.Add(workSeconds);
        m_Draw.Add(drawSeconds);
    }

    public double MeanFps => m_Intervals.Count == 0 ? 0 : m_Intervals.Count / m_Intervals.Sum();

    /// <summary>A one-line summary in milliseconds.</summary>
    public string Report()
    {
        if (m_Intervals.Count == 0)
            return "frame stats: no frames measured";
        var ci = CultureInfo.InvariantCulture;
        return string.Format(ci,
            "frame stats: {0} frames, {1:F1} fps; frame time mean {2:F2} ms, median {3:F2}, 95th {4:F2}, 99th {5:F2}, worst {6:F2}; " +
            "work per frame mean {7:F2} ms, 99th {8:F2} (drawing {9:F2} of it); {10} frames not drawn, unchanged",
            m_Intervals.Count, MeanFps, Mean(m_Intervals), Percentile(m_Intervals, 50), Percentile(m_Intervals, 95),
            Percentile(m_Intervals, 99), m_Intervals.Max() * 1000, Mean(m_Work), Percentile(m_Work, 99), Mean(m_Draw), Undrawn);
    }

    private static double Mean(List<double> v) => v.Average() * 1000;

    private static double Percentile(List<double> v, double p)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)] * 1000;
    }
}
