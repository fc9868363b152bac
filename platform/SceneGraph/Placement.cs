using System.Numerics;
using Platform.Ui;

namespace Platform.SceneGraph;

/// <summary>
/// Where an object sits: local position, Euler rotation in degrees (stored as set, normalised to [0, 360))
/// and scale, relative to its parent. World values compose down the parent chain; every inverse works on
/// the x/y part only, so a z scale of 0 (which flat views write) never yields NaN.
/// On an object with a <see cref="UiRect"/> the local position is the rectangle's anchored position plus
/// the anchor reference point in the parent rectangle.
/// </summary>
public sealed class Placement
{
    private Vector3 _LocalPosition;
    private Vector3 _LocalEuler;
    private Vector3 _LocalScale = Vector3.One;

    internal Placement(SceneObject owner)
    {
        Object = owner;
    }

    public SceneObject Object { get; }
    public Placement? Parent => Object.Parent?.Placement;

    /// <summary>Extra scale applied when drawing only (press animations); layout, hits and reads ignore it.</summary>
    internal float DrawScale { get; set; } = 1f;

    /// <summary>A looping animation's draw-time scale, kept apart so it combines with a press.</summary>
    internal float AnimScale { get; set; } = 1f;

    public Vector3 LocalPosition
    {
        get => Object.Rect is { } rect ? rect.LocalPositionFromAnchors() : _LocalPosition;
        set
        {
            if (Object.Rect is { } rect)
                rect.SetAnchorsFromLocalPosition(value);
            else
                _LocalPosition = value;
        }
    }

    /// <summary>Rotation in degrees about x, y and z; each read returns the stored angle in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get => _LocalEuler;
        set => _LocalEuler = new Vector3(NormaliseAngle(value.X), NormaliseAngle(value.Y), NormaliseAngle(value.Z));
    }

    public Vector3 LocalScale
    {
        get => _LocalScale;
        set => _LocalScale = value;
    }

    public Vector3 WorldPosition
    {
        get
        {
            var parent = Parent;
            var local = LocalPosition;
            return parent == null ? local : Vector3.Transform(local, parent.WorldMatrix);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            var local = LocalPosition;
            var m = parent.WorldMatrix;
            if (TryInverse2D(m, new Vector2(value.X, value.Y), local.Z, out var xy))
                local = new Vector3(xy, local.Z);
            if (m.M33 != 0f)
                local.Z = (value.Z - m.M43 - local.X * m.M13 - local.Y * m.M23) / m.M33;
            LocalPosition = local;
        }
    }

    /// <summary>The sum of the Euler angles down the chain: exact for the turns the game uses (about one axis at a time).</summary>
    public Vector3 WorldEuler
    {
        get
        {
            var e = _LocalEuler;
            for (var p = Parent; p != null; p = p.Parent)
                e += p._LocalEuler;
            return new Vector3(NormaliseAngle(e.X), NormaliseAngle(e.Y), NormaliseAngle(e.Z));
        }
        set
        {
            var parent = Parent;
            LocalEuler = parent == null ? value : value - parent.WorldEuler;
        }
    }

    /// <summary>The product of the local scales down the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _LocalScale;
            for (var p = Parent; p != null; p = p.Parent)
                s *= p._LocalScale;
            return s;
        }
    }

    public Matrix4x4 LocalMatrix => ComposeLocal(LocalPosition, _LocalEuler, _LocalScale);

    /// <summary>Maps this object's local space into world space (row vectors, translation in M41..M43).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>The world matrix with the draw-time scales of this object and its ancestors applied.</summary>
    internal Matrix4x4 DrawMatrix
    {
        get
        {
            var m = DrawLocal(this);
            for (var p = Parent; p != null; p = p.Parent)
                m *= DrawLocal(p);
            return m;
        }
    }

    private static Matrix4x4 DrawLocal(Placement p)
    {
        var local = p.LocalMatrix;
        var k = p.DrawScale * p.AnimScale;
        return k == 1f ? local : Matrix4x4.CreateScale(k, k, 1f) * local;
    }

    /// <summary>The local x/y of a world point; false (and the point unchanged) when the placement is flat in x or y.</summary>
    public bool TryWorldToLocal2D(Vector2 world, out Vector2 local)
    {
        if (TryInverse2D(WorldMatrix, world, 0f, out local))
            return true;
        local = world;
        return false;
    }

    public Vector2 WorldToLocal2D(Vector2 world)
    {
        TryWorldToLocal2D(world, out var local);
        return local;
    }

    /// <summary>Moves the object under another parent (or to the root), as its last child. See <see cref="SceneObject.SetParent"/>.</summary>
    public void SetParent(Placement? parent, bool worldPositionStays) => Object.SetParent(parent?.Object, worldPositionStays);

    /// <summary>Changes the local values so the world values stay, after the object was moved under a new parent.</summary>
    internal void KeepWorld(Vector3 worldPosition, Vector3 worldEuler, Vector3 lossyScale)
    {
        var parent = Parent;
        if (parent == null)
        {
            LocalEuler = worldEuler;
            _LocalScale = lossyScale;
            LocalPosition = worldPosition;
            return;
        }
        LocalEuler = worldEuler - parent.WorldEuler;
        var ps = parent.LossyScale;
        _LocalScale = new Vector3(
            ps.X != 0f ? lossyScale.X / ps.X : _LocalScale.X,
            ps.Y != 0f ? lossyScale.Y / ps.Y : _LocalScale.Y,
            ps.Z != 0f ? lossyScale.Z / ps.Z : _LocalScale.Z);
        WorldPosition = worldPosition;
    }

    internal void CopyFrom(Placement source)
    {
        _LocalPosition = source._LocalPosition;
        _LocalEuler = source._LocalEuler;
        _LocalScale = source._LocalScale;
    }

    internal static Matrix4x4 ComposeLocal(Vector3 position, Vector3 eulerDegrees, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale);
        if (eulerDegrees != Vector3.Zero)
        {
            const float toRad = MathF.PI / 180f;
            m *= Matrix4x4.CreateFromYawPitchRoll(eulerDegrees.Y * toRad, eulerDegrees.X * toRad, eulerDegrees.Z * toRad);
        }
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        return m;
    }

    /// <summary>Solves the x/y part of <paramref name="m"/> for the local point that maps onto <paramref name="world"/>.</summary>
    internal static bool TryInverse2D(in Matrix4x4 m, Vector2 world, float localZ, out Vector2 local)
    {
        var px = world.X - m.M41 - localZ * m.M31;
        var py = world.Y - m.M42 - localZ * m.M32;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            local = default;
            return false;
        }
        local = new Vector2((px * m.M22 - py * m.M21) / det, (py * m.M11 - px * m.M12) / det);
        return true;
    }

    public static float NormaliseAngle(float degrees)
    {
        if (degrees >= 0f && degrees < 360f)
            return degrees;
        var r = degrees % 360f;
        if (r < 0f)
            r += 360f;
        return r >= 360f ? 0f : r;
    }
}
