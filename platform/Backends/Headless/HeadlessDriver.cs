using System.Numerics;
using Platform.Host;
using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Backends.Headless;

/// <summary>
/// Drives a host frame by frame for tests: fixed steps, scripted pointer and keys. Callback faults are
/// collected and fail the call that ran the frame. Budgets are counted in frames, never on a clock.
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(HostServices? services = null, int width = 1280, int height = 720,
        CallbackFaultPolicy faultPolicy = CallbackFaultPolicy.Collect)
    {
        Backend = new HeadlessBackend(width, height);
        Services = services ?? HostServices.CreateHeadless();
        Host = new AppHost(Services, Backend, faultPolicy);
    }

    public HeadlessBackend Backend { get; }
    public HostServices Services { get; }
    public AppHost Host { get; }
    public Scene Scene => Host.Scene;

    /// <summary>Creates and starts the scene's components without running a frame.</summary>
    public void Start()
    {
        Host.Start();
        ThrowFaults();
    }

    public void Frame()
    {
        Host.RunFrame();
        ThrowFaults();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Frame();
    }

    /// <summary>Runs as many fixed steps as make up <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void Seconds(double seconds)
    {
        var n = (int)Math.Ceiling(seconds / Backend.FixedDeltaSeconds - 1e-9);
        Frames(Math.Max(0, n));
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); fails when <paramref name="maxFrames"/> pass first.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Frame();
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames.");
    }

    public void MoveTo(Vector2 screen) => Backend.Pointer = screen;

    /// <summary>Holds the button down from the next frame and runs that frame.</summary>
    public void PointerDown(PointerButton button = PointerButton.Left)
    {
        Backend.SetButton(button, true);
        Frame();
    }

    public void PointerUp(PointerButton button = PointerButton.Left)
    {
        Backend.SetButton(button, false);
        Frame();
    }

    /// <summary>A left press on one frame and the release on the next, at the element's centre.</summary>
    public void Click(SceneObject element, PointerButton button = PointerButton.Left)
    {
        MoveTo(ScreenPointOf(element));
        PointerDown(button);
        PointerUp(button);
    }

    public void Click(SceneComponent element, PointerButton button = PointerButton.Left) => Click(element.Object, button);

    /// <summary>A press and release at the element's centre, for buttons that act on the press.</summary>
    public void Press(SceneObject element) => Click(element);

    public void Press(SceneComponent element) => Click(element.Object);

    /// <summary>A left press and release at the screen point of a world point (card picks).</summary>
    public void PressWorld(Vector3 world)
    {
        MoveTo(Scene.WorldToScreen(world));
        PointerDown();
        PointerUp();
    }

    public void PressWorld(Vector2 world) => PressWorld(new Vector3(world, 0f));

    /// <summary>The key goes down on the next frame (which runs) and up on the one after.</summary>
    public void Key(Key key)
    {
        Backend.PressKey(key);
        Frame();
    }

    /// <summary>Types the characters during the next frame, which runs.</summary>
    public void Type(string text)
    {
        Backend.Type(text);
        Frame();
    }

    /// <summary>The screen point at the centre of a UI element, or of a world object's position.</summary>
    public Vector2 ScreenPointOf(SceneObject element)
    {
        if (element.IsDestroyed || !element.ActiveInTree)
            throw new InvalidOperationException($"'{element.Name}' is not shown, so it cannot be pointed at.");
        var world = element.Rect is { } rect ? rect.WorldCenter : element.Placement.WorldPosition;
        return Scene.WorldToScreen(world);
    }

    private void ThrowFaults()
    {
        if (Scene.Faults.Count == 0)
            return;
        var faults = Scene.Faults.ToArray();
        Scene.ClearFaults();
        throw new HeadlessFaultException(faults);
    }
}
