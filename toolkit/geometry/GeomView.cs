using System.Numerics;
using Platform.SceneGraph;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>
/// The base of every view with a geometry. Subclasses decide what the corners and the centre mean
/// (a UI rectangle, a sprite, stored points); the base keeps the view parent and the size events.
/// </summary>
public abstract class GeomView : View, IGeomView
{
    public event ViewHandler? SizeChanged;
    public event ViewHandler? PositionChanged;

    public IGeomView? Parent { get; private set; }

    protected GeomView? GeomViewParent { get; private set; }

    /// <summary>The scene object's placement (world and local position, local scale, parent).</summary>
    protected Placement Transform => GameObject.Placement;

    public abstract Vector2 BottomLeft { get; set; }
    public abstract Vector2 BottomRight { get; set; }
    public abstract Vector2 TopLeft { get; set; }
    public abstract Vector2 TopRight { get; set; }
    public abstract Vector2 Center { get; set; }
    public abstract Vector2 LocalCenter { get; set; }

    /// <summary>The local scale on x and y. Setting it writes a z scale of 0: these views are flat.</summary>
    public virtual Vector2 Scale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, 0f);
    }

    /// <summary>Setting it always reports <see cref="SizeChanged"/>, also when nothing changed.</summary>
    public Rect Size
    {
        get => GetSize();
        set
        {
            DoSetSize(value);
            SizeChanged?.Invoke(this);
        }
    }

    public void SetParent(IGeomView? geomView, bool worldPositionStays)
    {
        if (geomView == null)
        {
            // Detaching forgets both parents, so a sprite view stops measuring from the old parent.
            Transform.SetParent(null, true);
            Parent = null;
            GeomViewParent = null;
            return;
        }
        var parent = geomView as GeomView;
        GeomViewParent = parent;
        if (parent == null || parent.IsDestroyed)
            return;
        Transform.SetParent(parent.Transform, worldPositionStays);
        Parent = geomView;
    }

    protected abstract Rect GetSize();

    protected abstract void DoSetSize(Rect rect);

    protected void FirePositionChanged() => PositionChanged?.Invoke(this);
}
