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
    private readonly RaylibWindow _Window;
    private readonly RaylibFonts _Fonts;
    private readonly RaylibTextures _Textures;
    private readonly RaylibRenderer _Renderer;
    private readonly RaylibInput _Input;
    private readonly Log _Log;
    private readonly FramePainter _Painter;
    private DrawList? _Last;
    private bool _SystemCursorVisible;
    private double _LastPoll = -1;
    private double _LastShown = -1;
    private double _PollTime;
    private bool _ShutDown;

    private RaylibBackend(RaylibWindow window, Log log, IAudioBackend audio, RaylibFonts fonts)
    {
        _Window = window;
        _Log = log;
        _Input = new RaylibInput();
        Audio = audio;
        _Fonts = fonts;
        _Textures = new RaylibTextures(log);
        _Renderer = new RaylibRenderer(_Textures, new RaylibCanvas(_Fonts));
        _SystemCursorVisible = !window.Settings.SoftwareCursor;
        _Painter = new FramePainter(window.Settings.TargetFps, Environment.GetEnvironmentVariable(BufferAge.ForceVariable), _Renderer, _Textures);
        log.Info($"window: back buffer ages from {_Painter.AgeSource}");
    }

    /// <summary>
    /// Opens the window with its sound and font, or returns null with the reason (no display, no GL).
    /// <paramref name="texts"/> are the interface texts, so every character they use gets a glyph.
    /// </summary>
    public static RaylibBackend? TryOpen(WindowSettings settings, Log log, FontLocator fonts, IEnumerable<string>? texts, out string error)
        => TryOpen(settings, log, fonts, () => texts, null, out error);

    /// <summary>
    /// Opens the window as above, using the time it takes: the font is baked on another thread, and on a
    /// third the sound device opens and <paramref name="alongside"/> runs with its backend. Both are done when
    /// this returns. When the window does not open, the reason for that is what counts: null and
    /// <paramref name="error"/>, whatever the others did. When it opens and anything else fails (the bake,
    /// the sound device, the fonts, <paramref name="alongside"/>), everything opened is closed again and the
    /// first failure is thrown.
    /// </summary>
    public static RaylibBackend? TryOpen(WindowSettings settings, Log log, FontLocator fonts, Func<IEnumerable<string>?> texts,
        Action<IAudioBackend>? alongside, out string error)
    {
        // Before anything else runs: the check takes over standard error while it asks the display.
        using var display = DisplayProbe.Connect(out error);
        if (display == null)
            return null;
        // Raylib reports every texture and shader; its errors matter, its warnings only when diagnosing. Set
        // before the threads start, as they call raylib too.
        SetTraceLogLevel(settings.ShowRaylibWarnings ? TraceLogLevel.Warning : TraceLogLevel.Error);
        IAudioBackend? audio = null;
        var bake = Task.Run(() => FontBake.Run(log, fonts, texts(), RaylibFonts.BakeSizes));
        // The sound device needs no window, so it opens beside it, and what the work does with it is never lost.
        var work = Task.Run(() =>
        {
            audio = RaylibAudio.Open(log);
            alongside?.Invoke(audio);
        });
        RaylibWindow? window = null;
        RaylibFonts? made = null;
        try
        {
            try
            {
                window = RaylibWindow.TryOpen(settings, log, out error);
                display.Dispose();
            }
            finally
            {
                // Nothing started here outlives this call, whatever became of the window; failures are read below.
                WaitQuietly(bake, work);
            }
            if (window == null)
            {
                Release(bake, audio);
                return null;
            }
            work.GetAwaiter().GetResult();
            made = new RaylibFonts(log, bake.GetAwaiter().GetResult());
            return new RaylibBackend(window, log, audio!, made);
        }
        catch
        {
            made?.Dispose();
            Release(bake, audio);
            window?.Dispose();
            throw;
        }
    }

    private static void WaitQuietly(params Task[] tasks)
    {
        try
        {
            Task.WaitAll(tasks);
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>What the threads beside a window that is not handed out made, released; their failures no longer count.</summary>
    private static void Release(Task<FontBake> bake, IAudioBackend? audio)
    {
        if (bake.IsCompletedSuccessfully)
            bake.Result.Dispose();
        (audio as IDisposable)?.Dispose();
    }

    /// <summary>The sound device's backend, or the silent one when no device opened.</summary>
    public IAudioBackend Audio { get; }

    public RaylibFonts Fonts => _Fonts;

    /// <summary>True while the pointer buttons come from the display's raw events (every press kept).</summary>
    public bool UsesRawButtons => _Input.UsesRawButtons;

    /// <summary>Frame times since the window opened, for the frame-rate report; kept only when the settings ask.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Frames not drawn because the screen already showed them.</summary>
    public long SkippedFrames => _Painter.SkippedTotal;

    /// <summary>Frames of which only the changed parts were drawn.</summary>
    public long PartialFrames => _Painter.PartialTotal;

    /// <summary>Frames put on the window, drawn or shown again.</summary>
    public long ShownFrames => _Painter.ShownTotal;

    public Vector2 ScreenPixels => new(_Window.Width, _Window.Height);
    public bool CloseRequested => !_ShutDown && _Window.CloseRequested;
    public bool Focused => !_ShutDown && _Window.Focused;
    public bool Minimised => !_ShutDown && _Window.Minimised;

    public InputState Poll(out double realDeltaSeconds)
    {
        double now = _Window.Time;
        realDeltaSeconds = _LastPoll < 0 ? 1.0 / 60.0 : now - _LastPoll;
        _LastPoll = now;
        _PollTime = now;
        return _Input.Poll(_Window.Height);
    }

    public void Render(DrawList list)
    {
        if (_ShutDown)
            return;
        _Last = list;
        if (list.SystemCursorVisible != _SystemCursorVisible)
        {
            _SystemCursorVisible = list.SystemCursorVisible;
            if (_SystemCursorVisible)
                ShowCursor();
            else
                HideCursor();
        }
        double drawStart = _Window.Time;
        var plan = _Painter.Show(list, _Window.Width, _Window.Height, _Window.Focused, _Window.Minimised, out double drawn);
        double shown = _Window.Time;
        if (_LastShown >= 0 && _Window.Settings.MeasureFrames)
            Stats.Add(shown - _LastShown, drawn - _PollTime, drawn - drawStart, plan is Redraw.Whole or Redraw.Parts);
        _LastShown = shown;
    }

    /// <summary>Draws the last frame again into an offscreen picture and writes it as PNG.</summary>
    public bool Capture(string path)
    {
        if (_ShutDown)
        {
            _Log.Error($"screenshot: the window is closed; {path} not written.");
            return false;
        }
        var list = _Last;
        return RaylibScreenshot.Save(path, _Window.Width, _Window.Height, () =>
        {
            if (list == null)
                return;
            _Renderer.Draw(list, _Window.Width, _Window.Height);
        }, _Log);
    }

    /// <summary>Releases sound, textures and fonts, then closes the window. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (_ShutDown)
            return;
        _ShutDown = true;
        (Audio as IDisposable)?.Dispose();
        _Input.Dispose();
        _Painter.Dispose();
        _Textures.Dispose();
        _Fonts.Dispose();
        _Window.Dispose();
    }

    public void Dispose() => Shutdown();
}
