using Platform.Rendering;
using Platform.SceneGraph;

namespace Platform.Host;

/// <summary>
/// The frame loop shared by the window and the headless backend. Each frame runs, in order: input and
/// audio; pause and quit edges; main-thread completions; pending starts; UI pointer dispatch; frame
/// callbacks; routines; the end-of-frame flush; the draw list and render. A quit (window closed or asked by code) runs after
/// the flush: quit callbacks, routines stopped, services and backend shut down.
/// </summary>
public sealed class AppHost
{
    private readonly DrawListBuilder _Builder = new();
    private readonly Action<Action> _InvokeCompletion;
    private bool _WasPaused;
    private string? _ScreenshotPath;
    private bool _InFrame;

    public AppHost(HostServices services, IBackend backend, CallbackFaultPolicy faultPolicy = CallbackFaultPolicy.LogAndContinue)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Scene = new Scene(services, faultPolicy);
        Scene.ScreenSize = backend.ScreenPixels;
        _InvokeCompletion = a => Scene.Invoke(a, "completion");
    }

    public HostServices Services { get; }
    public IBackend Backend { get; }
    public Scene Scene { get; }
    public DrawList DrawList { get; } = new();

    /// <summary>Whether the draw list is built each frame (a headless run may skip it).</summary>
    public bool BuildsDrawList { get; set; } = true;

    public bool HasQuit { get; private set; }

    /// <summary>Creates, then starts every component of the scene built so far; the first frame does it when not called.</summary>
    public void Start()
    {
        Scene.ScreenSize = Backend.ScreenPixels;
        Scene.RefreshLayers();
        Scene.Start();
    }

    /// <summary>Asks for a PNG of the next rendered frame.</summary>
    public void RequestScreenshot(string path) => _ScreenshotPath = path;

    /// <summary>Runs one frame; false once the host has quit.</summary>
    public bool RunFrame()
    {
        if (HasQuit)
            return false;
        if (_InFrame)
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        _InFrame = true;
        try
        {
            return RunFrameOnce();
        }
        finally
        {
            _InFrame = false;
        }
    }

    private bool RunFrameOnce()
    {
        if (!Scene.IsStarted)
            Start();

        // 1. Input, time and audio. Audio advances here, once a frame for every backend, so streamed
        // music keeps playing and a recording backend counts the host's frames.
        var input = Backend.Poll(out var realDt);
        Services.Audio.Update();
        Scene.Input = input;
        Scene.ScreenSize = Backend.ScreenPixels;
        Scene.Time.BeginFrame(realDt);
        Scene.RefreshLayers();

        // 2. Pause edges and quit.
        var paused = !Backend.Focused || Backend.Minimised;
        if (paused != _WasPaused)
        {
            _WasPaused = paused;
            Scene.NotifyPause();
        }
        var quit = Backend.CloseRequested || Scene.QuitRequested;

        // 3. Completions from outside the frame.
        Services.DeliverCompletions(Scene.Time.Frame, _InvokeCompletion);

        // 4. Starts of components made since the last frame.
        Scene.RunPendingStarts();

        // 5. UI pointer dispatch.
        Scene.Pointer.Dispatch(input);

        // 6. Frame callbacks.
        Scene.RunFrameCallbacks();

        // 7. Routines.
        Scene.Routines.StepAll();

        // 8. End-of-frame writes.
        try
        {
            Services.EndFrame();
        }
        catch (Exception e) when (Scene.FaultPolicy != CallbackFaultPolicy.Rethrow)
        {
            Scene.ReportFault(e, "end of frame");
        }

        quit |= Scene.QuitRequested;
        if (quit)
        {
            Quit();
            return false;
        }

        // 9. Render.
        if (BuildsDrawList)
            _Builder.Build(Scene, DrawList);
        Backend.Render(DrawList);
        if (_ScreenshotPath != null)
        {
            var path = _ScreenshotPath;
            _ScreenshotPath = null;
            if (!Backend.Capture(path))
                Services.Log.Warn($"Screenshot '{path}' could not be written.");
        }
        return true;
    }

    /// <summary>Runs frames until the host quits.</summary>
    public void Run()
    {
        while (RunFrame())
        {
        }
    }

    /// <summary>
    /// The quit sequence: quit callbacks of active objects in creation order, routines stopped, services
    /// and backend shut down. With <paramref name="backendLost"/> (the display went away) the backend is
    /// left alone, for no call can reach it any more.
    /// </summary>
    public void Quit(bool backendLost = false)
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Scene.NotifyQuit();
        Scene.Routines.StopAll();
        try
        {
            Services.Quit();
        }
        catch (Exception e) when (Scene.FaultPolicy != CallbackFaultPolicy.Rethrow)
        {
            Scene.ReportFault(e, "services quit");
        }
        if (!backendLost)
            Backend.Shutdown();
    }
}
