using Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Decides whether a frame has to be drawn, and stands in for the end of the frames it lets pass. A
/// frame whose draw list equals the last one shown changes nothing on the screen, so it is not drawn and
/// its buffers are not swapped; it still waits for the frame rate target and polls input, as the end of
/// a drawn frame does. A new window size, a change of focus or of the minimised state draws again, since
/// the window system may have dropped the picture, and so does every <see cref="RefreshFrames"/>th frame,
/// which heals a picture lost to an uncovering the window system does not report.
/// </summary>
public sealed class RedrawGate
{
    /// <summary>At most this many frames in a row go undrawn.</summary>
    public const int RefreshFrames = 30;

    private readonly DrawList m_Shown = new();
    private readonly int m_TargetFps;
    private bool m_HasShown;
    private int m_Width, m_Height;
    private bool m_Focused, m_Minimised;
    private int m_Skipped;
    private double m_FrameEnd = -1;

    public RedrawGate(int targetFps)
    {
        m_TargetFps = targetFps;
    }

    /// <summary>Frames not drawn since the window opened.</summary>
    public long SkippedTotal { get; private set; }

    /// <summary>True when the frame must be drawn; false when the screen already shows it.</summary>
    public bool MustDraw(DrawList list, int width, int height, bool focused, bool minimised)
    {
        bool windowChanged = width != m_Width || height != m_Height || focused != m_Focused || minimised != m_Minimised;
        m_Width = width;
        m_Height = height;
        m_Focused = focused;
        m_Minimised = minimised;
        return !m_HasShown || windowChanged || m_Skipped >= RefreshFrames || !m_Shown.SameAs(list);
    }

    /// <summary>Remembers the list just drawn and shown; called after the buffers were swapped.</summary>
    public void Drawn(DrawList list, double now)
    {
        m_Shown.CopyFrom(list);
        m_HasShown = true;
        m_Skipped = 0;
        m_FrameEnd = now;
    }

    /// <summary>Ends a frame that is not drawn: waits out the rest of its time, then polls input for the next.</summary>
    public void Skip()
    {
        m_Skipped++;
        SkippedTotal++;
        if (m_TargetFps > 0 && m_FrameEnd >= 0)
        {
            double wait = m_FrameEnd + 1.0 / m_TargetFps - GetTime();
            if (wait > 0)
                WaitTime(wait);
        }
        m_FrameEnd = GetTime();
        PollInputEvents();
    }
}
