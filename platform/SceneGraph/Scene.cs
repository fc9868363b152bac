using System.Numerics;
using Platform.Host;
using Platform.Input;
using Platform.Timing;
using Platform.Ui;
using Platform.World;

namespace Platform.SceneGraph;

/// <summary>
/// One running scene: its object tree, its components in creation order, and the per-scene services
/// (clock, routines, pointer routing, hit queries, cursor) that components reach through it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _Roots = new();
    private readonly List<SceneComponent> _Components = new();
    private readonly List<SceneComponent> _PendingStarts = new();
    private readonly List<CallbackFault> _Faults = new();
    private readonly List<UiLayer> _Layers = new();
    private int _NextInstanceId = 1;
    private int _NextCreationIndex;
    private int _NextVoice = 1;
    private bool _HasDestroyed;
    private Vector2 _ScreenSize = new(1280, 720);

    public Scene(HostServices? services = null, CallbackFaultPolicy faultPolicy = CallbackFaultPolicy.LogAndContinue)
    {
        Services = services ?? new HostServices();
        FaultPolicy = faultPolicy;
        FaultSink = e => ReportFault(e, "listener");
        Routines = new RoutineRunner(this);
        Pointer = new PointerRouter(this);
        Hits = new HitQuery(this);
    }

    public HostServices Services { get; }
    public FrameClock Time { get; } = new();
    public RoutineRunner Routines { get; }
    public PointerRouter Pointer { get; }
    public HitQuery Hits { get; }
    public CursorState Cursor { get; } = new();

    /// <summary>This frame's input snapshot; empty before the first frame.</summary>
    public InputState Input { get; internal set; } = new();

    public CallbackFaultPolicy FaultPolicy { get; set; }
    public IReadOnlyList<CallbackFault> Faults => _Faults;
    public void ClearFaults() => _Faults.Clear();

    /// <summary>Hand to listener raises so each listener's fault is reported and the others still run.</summary>
    public Action<Exception> FaultSink { get; }

    public bool IsStarted { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The window (or headless screen) size in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => _ScreenSize;
        set
        {
            if (value.X < 1 || value.Y < 1)
                value = Vector2.Max(value, Vector2.One);
            if (_ScreenSize == value)
                return;
            _ScreenSize = value;
            RefreshLayers();
        }
    }

    /// <summary>The camera screen and world conversions use; the first camera created becomes it.</summary>
    public OrthoCamera? MainCamera { get; set; }

    public IReadOnlyList<SceneObject> Roots => _Roots;
    public IReadOnlyList<SceneComponent> Components => _Components;
    internal List<UiLayer> UiLayers => _Layers;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, _NextInstanceId++);
        if (parent != null)
            o.SetParent(parent, worldPositionStays: false);
        else
            _Roots.Add(o);
        return o;
    }

    /// <summary>
    /// Copies a template's subtree as the template's last sibling, with the same local values. Its components
    /// get <see cref="SceneComponent.OnCreated"/> inside this call and <see cref="SceneComponent.OnStart"/>
    /// before the next frame's pointer dispatch.
    /// </summary>
    public SceneObject Copy(SceneObject template) => SceneCopier.Copy(this, template);

    /// <summary>The first object with that name, searching roots and then depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _Roots)
        {
            if (r.Name == name && !r.IsDestroyed)
                return r;
            var found = r.Find(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A fresh audio voice for a sound source.</summary>
    internal int NextVoice() => _NextVoice++;

    /// <summary>
    /// Every component made so far gets OnCreated, then every one gets OnStart, in creation order,
    /// whether its object is active or not. Components made while this runs start on the next frame.
    /// </summary>
    public void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        var count = _Components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _Components[i];
            if (!c.WasCreated)
            {
                c.WasCreated = true;
                SafeCall(c, SceneCallback.Created);
            }
        }
        for (var i = 0; i < count; i++)
        {
            var c = _Components[i];
            if (!c.WasStarted && !c.IsDestroyed)
            {
                c.WasStarted = true;
                SafeCall(c, SceneCallback.Start);
            }
        }
    }

    internal void Register(SceneComponent c, bool deferCreated)
    {
        c.CreationIndex = _NextCreationIndex++;
        _Components.Add(c);
        if (c is UiLayer layer)
            _Layers.Add(layer);
        if (c is OrthoCamera cam && MainCamera == null)
            MainCamera = cam;
        if (!IsStarted)
            return;
        _PendingStarts.Add(c);
        if (!deferCreated)
            MarkCreated(c);
    }

    internal void MarkCreated(SceneComponent c)
    {
        if (c.WasCreated)
            return;
        c.WasCreated = true;
        SafeCall(c, SceneCallback.Created);
    }

    /// <summary>Frame phase 4: OnStart for the components made since the last frame, in creation order.</summary>
    internal void RunPendingStarts()
    {
        var count = _PendingStarts.Count;
        if (count == 0)
            return;
        for (var i = 0; i < count; i++)
        {
            var c = _PendingStarts[i];
            if (c.WasStarted || c.IsDestroyed)
                continue;
            c.WasStarted = true;
            SafeCall(c, SceneCallback.Start);
        }
        _PendingStarts.RemoveRange(0, count);
    }

    /// <summary>Frame phase 6: OnFrame for the started components that are enabled and active when their turn comes.</summary>
    internal void RunFrameCallbacks()
    {
        var count = _Components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _Components[i];
            if (c.WasStarted && c.IsActiveAndEnabled)
                SafeCall(c, SceneCallback.Frame);
        }
        if (_HasDestroyed)
            Compact();
    }

    internal void NotifyPause() => NotifyActive(SceneCallback.AppPause);

    internal void NotifyQuit() => NotifyActive(SceneCallback.AppQuit);

    /// <summary>Calls the hook on every live component whose object is active, in creation order.</summary>
    private void NotifyActive(SceneCallback which)
    {
        var count = _Components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _Components[i];
            if (!c.IsDestroyed && c.Object.ActiveInTree)
                SafeCall(c, which);
        }
    }

    internal void SafeCall(SceneComponent c, SceneCallback which)
    {
        try
        {
            switch (which)
            {
                case SceneCallback.Created: c.OnCreated(); break;
                case SceneCallback.Start: c.OnStart(); break;
                case SceneCallback.Frame: c.OnFrame(); break;
                case SceneCallback.AppPause: c.OnAppPause(); break;
                case SceneCallback.AppQuit: c.OnAppQuit(); break;
                case SceneCallback.BecameInactive: c.OnBecameInactive(); break;
            }
        }
        catch (Exception e) when (FaultPolicy != CallbackFaultPolicy.Rethrow)
        {
            ReportFault(e, which, c);
        }
    }

    private void ReportFault(Exception e, SceneCallback which, SceneComponent c)
    {
        var where = c.IsDestroyed ? $"{c.GetType().Name}.{which}" : $"{c.GetType().Name}.{which} on '{c.Object.Name}'";
        ReportFault(e, where);
    }

    /// <summary>Logs a callback's exception and, in tests, keeps it; with <see cref="CallbackFaultPolicy.Rethrow"/> throws it on.</summary>
    public void ReportFault(Exception e, string where)
    {
        if (FaultPolicy == CallbackFaultPolicy.Rethrow)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        Services.Log.Error($"{where} failed: {e}");
        if (FaultPolicy == CallbackFaultPolicy.Collect)
            _Faults.Add(new CallbackFault(where, e, Time.Frame));
    }

    /// <summary>Runs an outside callback (a completion) under the fault policy.</summary>
    public void Invoke(Action action, string where = "completion")
    {
        try
        {
            action();
        }
        catch (Exception e) when (FaultPolicy != CallbackFaultPolicy.Rethrow)
        {
            ReportFault(e, where);
        }
    }

    /// <summary>Re-fits every top UI layer to the screen and camera (the host does this each frame).</summary>
    public void RefreshLayers()
    {
        foreach (var layer in _Layers)
        {
            if (!layer.IsDestroyed)
                layer.Refresh();
        }
    }

    internal int RootIndex(SceneObject o) => _Roots.IndexOf(o);
    internal void AddRoot(SceneObject o) => _Roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _Roots.Remove(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _Roots.Remove(o);
        _Roots.Insert(Math.Clamp(index, 0, _Roots.Count), o);
    }

    internal void OnObjectDestroyed() => _HasDestroyed = true;

    private void Compact()
    {
        _HasDestroyed = false;
        _Components.RemoveAll(c => c.IsDestroyed);
        _Layers.RemoveAll(l => l.IsDestroyed);
        if (MainCamera is { IsDestroyed: true })
            MainCamera = null;
    }

    /// <summary>Screen pixels (origin bottom left, y up) to a world point at z 0, through the main camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);

    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    /// <summary>The mapping between screen and world now; without a camera one world unit is one pixel, origin at the screen centre.</summary>
    public CameraView View => MainCamera is { IsDestroyed: false } cam
        ? new CameraView(cam.Placement.WorldPosition, cam.HalfHeight, _ScreenSize)
        : new CameraView(Vector3.Zero, _ScreenSize.Y * 0.5f, _ScreenSize);
}
