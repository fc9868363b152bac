using Platform.Core;
using Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>What a frame needs done to show its draw list.</summary>
public enum Redraw
{
    /// <summary>The screen already shows it: nothing is drawn or swapped.</summary>
    None,

    /// <summary>The screen is right but is shown again, in case the window system dropped it.</summary>
    Present,

    /// <summary>The whole picture is drawn again.</summary>
    Whole,

    /// <summary>Only <see cref="RedrawGate.Parts"/> of the picture are drawn again.</summary>
    Parts,
}

/// <summary>
/// Decides how much of a frame has changed, against the last list drawn and shown. A
/// frame whose draw list equals it changes nothing on the screen, so it is not drawn and its buffers are
/// not swapped; it still waits for the frame rate target and polls input, as the end of a drawn frame
/// does. Otherwise only the rectangles the changed items touch, before and after, are drawn again; when
/// they cover much of the window, the whole. A new window size, a change of focus or of the minimised
/// state draws the whole again, and every <see cref="RefreshFrames"/>th undrawn frame is shown again,
/// which heals a picture lost to an uncovering the window system does not report.
/// </summary>
public sealed class RedrawGate
{
    /// <summary>At most this many frames in a row are not shown.</summary>
    public const int RefreshFrames = 30;

    private readonly DrawList _Shown = new();
    private readonly DamageRegion _Parts = new();
    private readonly int _TargetFps;
    private bool _HasShown;
    private int _Width, _Height;
    private bool _Focused, _Minimised;
    private int _Skipped;
    private double _FrameEnd = -1;

    public RedrawGate(int targetFps)
    {
        _TargetFps = targetFps;
    }

    /// <summary>Frames not drawn since the window opened.</summary>
    public long SkippedTotal { get; private set; }

    /// <summary>For <see cref="Redraw.Parts"/>: the window rectangles to draw again, none overlapping another.</summary>
    public IReadOnlyList<RectF> Parts => _Parts.Parts;

    /// <summary>
    /// What this frame needs; <paramref name="extent"/> gives the window pixels an item of a list may touch.
    /// A list that differs only in what does not show is taken as the one shown.
    /// </summary>
    public Redraw Plan(DrawList list, int width, int height, bool focused, bool minimised, Func<DrawList, int, RectF> extent)
    {
        bool windowChanged = width != _Width || height != _Height || focused != _Focused || minimised != _Minimised;
        _Width = width;
        _Height = height;
        _Focused = focused;
        _Minimised = minimised;
        _Parts.Reset(width, height);
        if (!_HasShown || windowChanged || list.Background != _Shown.Background || list.ScreenSize != _Shown.ScreenSize)
            return Redraw.Whole;
        if (_Shown.SameAs(list))
            return _Skipped >= RefreshFrames ? Redraw.Present : Redraw.None;

        int count = Math.Max(list.Count, _Shown.Count);
        for (int i = 0; i < count; i++)
        {
            if (i < list.Count && i < _Shown.Count && SameItem(_Shown, list, i))
                continue;
            if (i < _Shown.Count)
                _Parts.Add(extent(_Shown, i));
            if (i < list.Count)
                _Parts.Add(extent(list, i));
        }
        _Parts.Limit();
        if (_Parts.Covers(SwapHistory.WholeAbove))
        {
            _Parts.Reset(width, height);
            return Redraw.Whole;
        }
        if (!_Parts.IsEmpty)
            return Redraw.Parts;
        // Nothing that shows has changed.
        _Shown.CopyFrom(list);
        return _Skipped >= RefreshFrames ? Redraw.Present : Redraw.None;
    }

    /// <summary>Remembers the list just drawn and shown; called after the buffers were swapped.</summary>
    public void Drawn(DrawList list, double now)
    {
        _Shown.CopyFrom(list);
        _HasShown = true;
        Shown(now);
    }

    /// <summary>The picture was shown again unchanged.</summary>
    public void Shown(double now)
    {
        _Skipped = 0;
        _FrameEnd = now;
    }

    /// <summary>Ends a frame that is not shown: waits out the rest of its time, then polls input for the next.</summary>
    public void Skip()
    {
        _Skipped++;
        SkippedTotal++;
        Wait();
    }

    /// <summary>Ends a frame without a swap, which would have waited: waits out the rest of its time, then polls input for the next.</summary>
    public void Wait()
    {
        if (_TargetFps > 0 && _FrameEnd >= 0)
        {
            double wait = _FrameEnd + 1.0 / _TargetFps - GetTime();
            if (wait > 0)
                WaitTime(wait);
        }
        _FrameEnd = GetTime();
        PollInputEvents();
    }

    private static bool SameItem(DrawList a, DrawList b, int i)
    {
        ref readonly var x = ref a[i];
        if (!x.Equals(b[i]))
            return false;
        // Lines and triangles are equal only with the same points.
        return x.Kind is not (DrawKind.Lines or DrawKind.Triangles) || x.PointCount <= 0 ||
               a.Points.Slice(x.PointStart, x.PointCount).SequenceEqual(b.Points.Slice(x.PointStart, x.PointCount));
    }
}
