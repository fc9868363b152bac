using Platform.Core;
using Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Puts each frame's draw list on the window at the least cost that keeps the picture right. A frame
/// that changes nothing is neither drawn nor swapped (<see cref="RedrawGate"/>). Otherwise the driver is
/// asked how old the picture in the back buffer is (<see cref="BufferAge"/>), and what that picture
/// lacks, this frame's changes and those of the frames since it was shown, is drawn straight into the
/// back buffer under a scissor (<see cref="SwapHistory"/>); with the age unknown, the whole. A driver
/// that never knows the age but can copy part of the back buffer to the window
/// (<see cref="SubBufferCopy"/>) is not swapped at all: the back buffer then stays the picture last
/// drawn, and only the changed parts are drawn and copied.
/// </summary>
public sealed class FramePainter : IDisposable
{
    /// <summary>After this many frames in a row of unknown age from the start, a driver counts as never knowing it.</summary>
    public const int UnknownAgesBeforeCopying = 8;

    private static readonly IReadOnlyList<RectF> _Nothing = Array.Empty<RectF>();

    private readonly RedrawGate _Gate;
    private readonly SwapHistory _History = new();
    private readonly BufferAge _Age;
    private readonly SubBufferCopy? _Copy;
    private readonly RotatingBuffers? _Played;
    private readonly RaylibRenderer _Renderer;
    private readonly RaylibTextures _Textures;
    // Made once, so planning a frame does not make a new delegate.
    private readonly Func<DrawList, int, RectF> _Extent;
    private readonly RectF[] _WholeWindow = new RectF[1];
    private int _UnknownAges;
    private bool _Copying;
    private int _CopiedWidth, _CopiedHeight;

    /// <summary>
    /// Paints the window whose GL context is current on this thread; <paramref name="forcedAge"/> is
    /// the value of <see cref="BufferAge.ForceVariable"/>, which replaces the driver by a played one.
    /// </summary>
    public FramePainter(int targetFps, string? forcedAge, RaylibRenderer renderer, RaylibTextures textures)
    {
        _Gate = new RedrawGate(targetFps);
        _Renderer = renderer;
        _Textures = textures;
        _Extent = renderer.Extent;
        if (!string.IsNullOrEmpty(forcedAge))
        {
            _Age = BufferAge.Open(forcedAge);
            if (_Age.Forced is { } buffers)
                _Played = new RotatingBuffers(buffers);
        }
        else
        {
            var glx = GlxContext.Current(out var reason);
            _Age = BufferAge.Open(glx, reason);
            _Copy = SubBufferCopy.Open(glx);
        }
    }

    /// <summary>Where the back buffer's ages come from, for the log.</summary>
    public string AgeSource => _Age.Source + (_Copy != null ? "; the window can take copied parts" : "");

    /// <summary>Frames not drawn since the window opened.</summary>
    public long SkippedTotal => _Gate.SkippedTotal;

    /// <summary>Frames of which only parts were drawn since the window opened.</summary>
    public long PartialTotal { get; private set; }

    /// <summary>Frames put on the window since it opened, by a swap or a copy, drawn or not.</summary>
    public long ShownTotal { get; private set; }

    /// <summary>The back buffer's age the last shown frame was drawn for.</summary>
    public int LastAge { get; private set; }

    /// <summary>
    /// Shows the list on a window of the given size and state; <paramref name="drawn"/> is the time
    /// drawing ended on raylib's clock, before the swap and the wait for the frame rate target.
    /// Returns what was done.
    /// </summary>
    public Redraw Show(DrawList list, int width, int height, bool focused, bool minimised, out double drawn)
    {
        var plan = _Gate.Plan(list, width, height, focused, minimised, _Extent);
        if (width <= 0 || height <= 0)
            plan = Redraw.None;
        if (plan == Redraw.None)
        {
            drawn = GetTime();
            _Gate.Skip();
            return plan;
        }
        _Textures.Prefetch(list);
        // The back buffer is not cleared: what it holds is kept where nothing changed.
        if (_Played != null)
            LastAge = _Played.Begin(width, height);
        else
        {
            LastAge = Age(width, height);
            BeginDrawing();
        }
        var changed = plan switch { Redraw.Parts => _Gate.Parts, Redraw.Present => _Nothing, _ => null };
        bool whole = _History.Plan(LastAge, changed, width, height);
        if (!whole && plan == Redraw.Parts)
            PartialTotal++;
        _Renderer.Draw(list, width, height, whole ? null : _History.Parts);
        drawn = GetTime();
        _Played?.End();
        if (_Copying)
            // Showing a still picture again copies all of it, as a swap would.
            CopyToWindow(whole || plan == Redraw.Present, width, height);
        else
            EndDrawing();
        ShownTotal++;
        _Textures.Settle();
        if (plan == Redraw.Present)
            _Gate.Shown(GetTime());
        else
            _Gate.Drawn(list, GetTime());
        return whole ? Redraw.Whole : plan;
    }

    /// <summary>The age of the back buffer this frame draws into; once copying, 1, as it is never swapped.</summary>
    private int Age(int width, int height)
    {
        if (_Copying)
        {
            if (width == _CopiedWidth && height == _CopiedHeight)
                return 1;
            // The driver sizes its buffers anew only at a swap; what the buffer then holds is unknown.
            SwapScreenBuffer();
            _CopiedWidth = width;
            _CopiedHeight = height;
            return 0;
        }
        int age = _Age.Query();
        _UnknownAges = age == 0 && _UnknownAges >= 0 ? _UnknownAges + 1 : -1;
        // This frame still draws into a buffer of unknown content, so it is drawn whole.
        _Copying = _Copy != null && _UnknownAges >= UnknownAgesBeforeCopying;
        _CopiedWidth = width;
        _CopiedHeight = height;
        return age;
    }

    /// <summary>Ends a frame drawn while copying: its parts, or the whole, go to the window, then it is paced as a swap would be.</summary>
    private void CopyToWindow(bool whole, int width, int height)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        IReadOnlyList<RectF> parts = _History.Parts;
        if (whole)
        {
            _WholeWindow[0] = new RectF(0f, 0f, width, height);
            parts = _WholeWindow;
        }
        for (int i = 0; i < parts.Count; i++)
            _Copy!.Copy(parts[i], height);
        _Gate.Wait();
    }

    public void Dispose() => _Played?.Dispose();
}
