using System.Globalization;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Frame times of a window run, for the frame-rate report: the interval from one shown frame to the
/// next, and the part of it spent working (input to the end of drawing) before raylib waits for the
/// frame rate target. The first frames are left out while code is still being compiled.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _Intervals = new();
    private readonly List<double> _Work = new();
    private readonly List<double> _Draw = new();
    private readonly int _Warmup;
    private int _Seen;

    public FrameStats(int warmupFrames = 30)
    {
        _Warmup = warmupFrames;
    }

    public int Count => _Intervals.Count;

    /// <summary>Measured frames that were not drawn because the screen already showed them.</summary>
    public int Undrawn { get; private set; }

    /// <summary>
    /// Adds one frame: seconds since the previous frame was shown, seconds of work in it, and the part
    /// of that work spent handing the draw list to raylib; <paramref name="drawn"/> is false for a frame
    /// left undrawn because nothing on it changed.
    /// </summary>
    public void Add(double intervalSeconds, double workSeconds, double drawSeconds = 0, bool drawn = true)
    {
        if (_Seen++ < _Warmup)
            return;
        if (!drawn)
            Undrawn++;
        _Intervals.Add(intervalSeconds);
        _Work.Add(workSeconds);
        _Draw.Add(drawSeconds);
    }

    public double MeanFps => _Intervals.Count == 0 ? 0 : _Intervals.Count / _Intervals.Sum();

    /// <summary>A one-line summary in milliseconds.</summary>
    public string Report()
    {
        if (_Intervals.Count == 0)
            return "frame stats: no frames measured";
        var ci = CultureInfo.InvariantCulture;
        return string.Format(ci,
            "frame stats: {0} frames, {1:F1} fps; frame time mean {2:F2} ms, median {3:F2}, 95th {4:F2}, 99th {5:F2}, worst {6:F2}; " +
            "work per frame mean {7:F2} ms, 99th {8:F2} (drawing {9:F2} of it); {10} frames not drawn, unchanged",
            _Intervals.Count, MeanFps, Mean(_Intervals), Percentile(_Intervals, 50), Percentile(_Intervals, 95),
            Percentile(_Intervals, 99), _Intervals.Max() * 1000, Mean(_Work), Percentile(_Work, 99), Mean(_Draw), Undrawn);
    }

    private static double Mean(List<double> v) => v.Average() * 1000;

    private static double Percentile(List<double> v, double p)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)] * 1000;
    }
}
