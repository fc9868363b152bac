using System.Diagnostics.CodeAnalysis;
using Platform.Host;
using Platform.Timing;

namespace Platform.SceneGraph;

/// <summary>
/// A part attached to a scene object. The scene calls the hooks: <see cref="OnCreated"/> and
/// <see cref="OnStart"/> once each (at scene start every component gets the first before any gets the
/// second, in creation order), <see cref="OnFrame"/> every frame while the object is active in the tree
/// and the component enabled and started. Every component type keeps its constructors and fields in the
/// trimmed build, because copies of templates create components and copy their scene fields by type.
/// </summary>
[DynamicallyAccessedMembers(SceneCopier.CopiedMembers)]
public abstract class SceneComponent
{
    private SceneObject? _Object;

    public SceneObject Object => _Object ?? throw new InvalidOperationException("The component is not attached to a scene object.");
    public Scene Scene => Object.Scene;
    public Placement Placement => Object.Placement;

    /// <summary>The host's services (log, audio, catalog...) of the scene this component lives in.</summary>
    public HostServices Services => Object.Scene.Services;

    /// <summary>The frame clock of this component's scene.</summary>
    public FrameClock Time => Object.Scene.Time;

    /// <summary>A disabled component gets no frame callback; a disabled graphic or hit area is neither drawn nor hit.</summary>
    public bool Enabled
    {
        get => _Enabled;
        set
        {
            if (_Enabled == value)
                return;
            _Enabled = value;
            if (!value && _Object != null)
                OnDisabled();
        }
    }

    private bool _Enabled = true;

    /// <summary>Enabled and its object active in the tree.</summary>
    public bool IsActiveAndEnabled => Enabled && _Object != null && !_Object.IsDestroyed && _Object.ActiveInTree;

    public bool IsDestroyed => _Object == null || _Object.IsDestroyed;

    internal int CreationIndex { get; set; }
    internal bool WasCreated { get; set; }
    internal bool WasStarted { get; set; }

    internal void Attach(SceneObject owner) => _Object = owner;

    /// <summary>Right after <see cref="SceneObject.Add{T}"/> attached this part (not for copies): for parts that need a companion part.</summary>
    internal virtual void OnAttached() { }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }

    /// <summary>Pause and resume alike: the application lost or regained focus.</summary>
    protected internal virtual void OnAppPause() { }
    protected internal virtual void OnAppQuit() { }

    /// <summary>The object stopped being active in the tree (it or an ancestor was hidden, or it moved under a hidden parent).</summary>
    protected internal virtual void OnBecameInactive() { }

    /// <summary>The component was switched off (for parts that must undo a draw-time effect).</summary>
    internal virtual void OnDisabled() { }

    /// <summary>
    /// Copies this part's own state from the template's part when a template is copied. References into the
    /// copied tree go through <paramref name="map"/>. Scene fields are copied by the copier itself.
    /// </summary>
    protected internal virtual void CopyStateFrom(SceneComponent source, CopyMap map) { }
}
