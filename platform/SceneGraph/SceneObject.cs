using Platform.Ui;

namespace Platform.SceneGraph;

/// <summary>
/// A node of the scene tree: name, layer, own active flag, placement, ordered children and components.
/// Switching it on or off never resets component state; it only decides what is drawn, hit and updated.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _Children = new();
    private readonly List<SceneComponent> _Components = new();
    private SceneObject? _Parent;
    private bool _ActiveSelf = true;

    internal SceneObject(Scene scene, string name, int instanceId)
    {
        Scene = scene;
        Name = name;
        InstanceId = instanceId;
        Placement = new Placement(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public int InstanceId { get; }

    /// <summary>Index into <see cref="Layers"/>; hit queries filter on it.</summary>
    public int Layer { get; set; }

    public Placement Placement { get; }

    /// <summary>The UI rectangle of this object, when it has one.</summary>
    public UiRect? Rect { get; private set; }

    public SceneObject? Parent => _Parent;
    public IReadOnlyList<SceneObject> Children => _Children;
    public IReadOnlyList<SceneComponent> Components => _Components;
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _ActiveSelf;

    public bool Active
    {
        get => _ActiveSelf;
        set => SetActive(value);
    }

    public bool ActiveInTree
    {
        get
        {
            for (var o = this; o != null; o = o._Parent)
            {
                if (!o._ActiveSelf)
                    return false;
            }
            return !IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (active == _ActiveSelf)
            return;
        var wasActive = ActiveInTree;
        _ActiveSelf = active;
        if (wasActive && !active)
            NotifyInactive();
    }

    public int SiblingIndex => _Parent?._Children.IndexOf(this) ?? Scene.RootIndex(this);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: the root) as its last child. With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale stay (a UI rectangle
    /// recomputes its anchored position); without it the local values stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent != null)
        {
            if (parent.Scene != Scene)
                throw new InvalidOperationException("A scene object cannot move into another scene.");
            if (parent.IsDestroyed || IsDestroyed)
                throw new InvalidOperationException($"'{Name}' cannot move under '{parent.Name}': one of them is destroyed.");
            for (var p = parent; p != null; p = p._Parent)
            {
                if (p == this)
                    throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own descendant.");
            }
        }
        var wasActive = ActiveInTree;
        var worldPos = Placement.WorldPosition;
        var worldEuler = Placement.WorldEuler;
        var lossy = Placement.LossyScale;

        if (_Parent != null)
            _Parent._Children.Remove(this);
        else
            Scene.RemoveRoot(this);
        _Parent = parent;
        if (parent != null)
            parent._Children.Add(this);
        else
            Scene.AddRoot(this);

        if (worldPositionStays)
            Placement.KeepWorld(worldPos, worldEuler, lossy);
        if (wasActive && !ActiveInTree)
            NotifyInactive();
    }

    /// <summary>Moves this object to another place among its siblings (the last place draws on top).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _Parent?._Children;
        if (list == null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public T Add<T>() where T : SceneComponent, new()
    {
        var c = new T();
        Attach(c, deferCreated: false);
        c.OnAttached();
        return c;
    }

    internal void Attach(SceneComponent c, bool deferCreated)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (c is UiRect rect)
        {
            if (Rect != null)
                throw new InvalidOperationException($"'{Name}' already has a UI rectangle.");
            var local = Placement.LocalPosition;
            Rect = rect;
            c.Attach(this);
            rect.SetAnchorsFromLocalPosition(local);
        }
        else
        {
            c.Attach(this);
        }
        _Components.Add(c);
        Scene.Register(c, deferCreated);
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _Components)
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var c in _Components)
        {
            if (c is T t)
                results.Add(t);
        }
    }

    /// <summary>The first component of type T on this object or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o._Parent)
        {
            var c = o.Get<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !_ActiveSelf)
            return null;
        var c = Get<T>();
        if (c != null)
            return c;
        foreach (var child in _Children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant (depth first) with that name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _Children)
        {
            if (child.Name == name)
                return child;
            var found = child.Find(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = _Parent; p != null; p = p._Parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    /// <summary>Removes the object and everything under it from the scene. Lookups then treat it as none.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (ActiveInTree)
            NotifyInactive();
        if (_Parent != null)
            _Parent._Children.Remove(this);
        else
            Scene.RemoveRoot(this);
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _Children)
            child.MarkDestroyed();
        Scene.OnObjectDestroyed();
    }

    private void NotifyInactive()
    {
        for (var i = 0; i < _Components.Count; i++)
            Scene.SafeCall(_Components[i], SceneCallback.BecameInactive);
        for (var i = 0; i < _Children.Count; i++)
        {
            var child = _Children[i];
            if (child._ActiveSelf)
                child.NotifyInactive();
        }
    }

    public override string ToString() => Name;
}
