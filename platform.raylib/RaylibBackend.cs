using System.Numerics;
using Platform.Audio;
using Platform.Host;
using Platform.Input;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Platform.Backends.Raylib.Audio;
using Platform.Backends.Raylib.Input;
using Platform.Backends.Raylib.Rendering;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Backends.Raylib;

/// <summary>
/// The desktop backend: one window, its input, its drawing, its sound and its screenshots. It owns every
/// texture, font and clip it loaded and releases them, sound first, before the window closes.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private readonly RaylibWindow m_Window;
    private readonly RaylibFonts m_Fonts;
    private readonly RaylibTextures m_Textures;
    private readonly RaylibRenderer m_Renderer;
    private readonly RaylibInput m_Input;
    private readonly Log m_Log;
    private readonly RedrawGate m_Redraw;
    private readonly KeptPicture m_Kept = new();
    // Made once, so planning a frame does not make a new delegate.
    private readonly Func<DrawList, int, Platform.Core.RectF> m_Extent;
    private DrawList? m_Last;
    private bool m_SystemCursorVisible;
    private double m_LastPoll = -1;
    private double m_LastShown = -1;
    private double m_PollTime;
    private bool m_ShutDown;

    private RaylibBackend(RaylibWindow window, Log log, IAudioBackend audio, RaylibFonts fonts)
    {
        m_Window = window;
        m_Log = log;
        m_Input = new RaylibInput();
        Audio = audio;
        m_Fonts = fonts;
        m_Textures = new RaylibTextures(log);
        m_Renderer = new RaylibRenderer(m_Textures, new RaylibCanvas(m_Fonts));
        m_SystemCursorVisible = !window.Settings.SoftwareCursor;
        m_Redraw = new RedrawGate(window.Settings.TargetFps);
        m_Extent = m_Renderer.Extent;
    }

    /// <summary>
    /// Opens the window with its sound and font, or returns null with the reason (no display, no GL).
    /// <paramref name="texts"/> are the interface texts, so every character they use gets a glyph.
    /// </summary>
    public static RaylibBackend? TryOpen(WindowSettings settings, Log log, FontLocator fonts, IEnumerable<string>? texts, out string error)
        => TryOpen(settings, log, fonts, () => texts, null, out error);

    /// <summary>
    /// Opens the window as above, using the time it takes: the font is baked on another thread, and
    /// <paramref name="alongside"/> runs on a third with the sound backend, which passes everything on to
    /// the sound device once that has opened after the window. Both are done when this returns. An
    /// exception from <paramref name="alongside"/> is rethrown once the window has closed again; when the
    /// window does not open, the reason for that is what counts.
    /// </summary>
    public static RaylibBackend? TryOpen(WindowSettings settings, Log log, FontLocator fonts, Func<IEnumerable<string>?> texts,
        Action<IAudioBackend>? alongside, out string error)
    {
        var audio = new LaterAudio();
        var bake = Task.Run(() => FontBake.Run(log, fonts, texts(), RaylibFonts.BakeSizes));
        var work = alongside == null ? Task.CompletedTask : Task.Run(() => alongside(audio));
        var window = RaylibWindow.TryOpen(settings, log, out error);
        if (window == null)
        {
            // Nothing started here may outlive the failed start.
            Task.WaitAny(work);
            _ = work.Exception;
            bake.Result.Dispose();
            return null;
        }
        audio.Attach(RaylibAudio.Open(log));
        var backend = new RaylibBackend(window, log, audio, new RaylibFonts(log, bake.Result));
        try
        {
            work.GetAwaiter().GetResult();
        }
        catch
        {
            backend.Shutdown();
            throw;
        }
        return backend;
    }

    /// <summary>The sound device's backend, or the silent one when no device opened.</summary>
    public IAudioBackend Audio { get; }

    public RaylibFonts Fonts => m_Fonts;

    /// <summary>True while the pointer buttons come from the display's raw events (every press kept).</summary>
    public bool UsesRawButtons => m_Input.UsesRawButtons;

    /// <summary>Frame times since the window opened, for the frame-rate report; kept only when the settings ask.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Frames not drawn because the screen already showed them.</summary>
    public long SkippedFrames => m_Redraw.SkippedTotal;

    /// <summary>Frames of which only the changed parts were drawn.</summary>
    public long PartialFrames => m_Redraw.PartialTotal;

    public Vector2 ScreenPixels => new(m_Window.Width, m_Window.Height);
    public bool CloseRequested => !m_ShutDown && m_Window.CloseRequested;
    public bool Focused => !m_ShutDown && m_Window.Focused;
    public bool Minimised => !m_ShutDown && m_Window.Minimised;

    public InputState Poll(out double realDeltaSeconds)
    {
        double now = m_Window.Time;
        realDeltaSeconds = m_LastPoll < 0 ? 1.0 / 60.0 : now - m_LastPoll;
        m_LastPoll = now;
        m_PollTime = now;
        return m_Input.Poll(m_Window.Height);
    }

    public void Render(DrawList list)
    {
        if (m_ShutDown)
            return;
        m_Last = list;
        if (list.SystemCursorVisible != m_SystemCursorVisible)
        {
            m_SystemCursorVisible = list.SystemCursorVisible;
            if (m_SystemCursorVisible)
                ShowCursor();
            else
                HideCursor();
        }
        double drawStart = m_Window.Time, drawn = drawStart;
        var plan = Plan(list);
        if (plan != Redraw.None)
            m_Textures.Prefetch(list);
        if (plan == Redraw.None)
            m_Redraw.Skip();
        else if (!m_Kept.IsReady)
        {
            // Without a kept picture every shown frame is drawn whole, straight into the window.
            m_Window.BeginFrame(list.Background);
            m_Renderer.Draw(list);
            drawn = m_Window.Time;
            m_Window.EndFrame();
            m_Redraw.Drawn(list, m_Window.Time);
        }
        else
        {
            if (plan != Redraw.Present)
            {
                m_Kept.BeginDrawing();
                if (plan == Redraw.Whole)
                    m_Renderer.Draw(list, clear: true);
                else
                    foreach (var part in m_Redraw.Parts)
                        m_Renderer.Draw(list, part, clear: true);
                m_Kept.EndDrawing();
            }
            drawn = m_Window.Time;
            // The back buffer is not cleared: it keeps the picture of an earlier swap, and only what
            // that lacks is copied in.
            BeginDrawing();
            m_Kept.Show(plan == Redraw.Parts ? m_Redraw.Parts : null);
            m_Window.EndFrame();
            if (plan == Redraw.Present)
                m_Redraw.Shown(m_Window.Time);
            else
                m_Redraw.Drawn(list, m_Window.Time);
        }
        double shown = m_Window.Time;
        if (m_LastShown >= 0 && m_Window.Settings.MeasureFrames)
            Stats.Add(shown - m_LastShown, drawn - m_PollTime, drawn - drawStart, plan is Redraw.Whole or Redraw.Parts);
        m_LastShown = shown;
    }

    /// <summary>What the frame needs drawn; a window whose kept picture is new or missing draws whole.</summary>
    private Redraw Plan(DrawList list)
    {
        int w = m_Window.Width, h = m_Window.Height;
        var plan = m_Redraw.Plan(list, w, h, m_Window.Focused, m_Window.Minimised, m_Extent);
        if (w <= 0 || h <= 0)
            return Redraw.None;
        return m_Kept.Fit(w, h) ? Redraw.Whole : plan;
    }

    /// <summary>Draws the last frame again into an offscreen picture and writes it as PNG.</summary>
    public bool Capture(string path)
    {
        if (m_ShutDown)
        {
            m_Log.Error($"screenshot: the window is closed; {path} not written.");
            return false;
        }
        var list = m_Last;
        return RaylibScreenshot.Save(path, m_Window.Width, m_Window.Height, () =>
        {
            if (list == null)
                return;
            ClearBackground(RaylibCanvas.ToColor(list.Background));
            m_Renderer.Draw(list);
        }, m_Log);
    }

    /// <summary>Releases sound, textures and fonts, then closes the window. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (m_ShutDown)
            return;
        m_ShutDown = true;
        (Audio as IDisposable)?.Dispose();
        m_Input.Dispose();
        m_Kept.Dispose();
        m_Textures.Dispose();
        m_Fonts.Dispose();
        m_Window.Dispose();
    }

    public void Dispose() => Shutdown();
}
