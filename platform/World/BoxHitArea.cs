using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// A box the point query finds, on the object's layer. It follows the object's world position, z turn and
/// x/y scale but ignores turns about x and y, so a card mid-turn can still be hit.
/// </summary>
public sealed class BoxHitArea : SceneComponent
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 world)
    {
        var p = Placement;
        var pos = p.WorldPosition;
        var scale = p.LossyScale;
        var angle = -p.WorldEuler.Z * MathF.PI / 180f;
        var d = new Vector2(world.X - pos.X, world.Y - pos.Y);
        if (angle != 0f)
        {
            var (sin, cos) = MathF.SinCos(angle);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
        var c = Offset * new Vector2(scale.X, scale.Y);
        return MathF.Abs(d.X - c.X) <= half.X && MathF.Abs(d.Y - c.Y) <= half.Y;
    }

    /// <summary>The highest sorting order among the visuals on this object and below it (the query's tie-break).</summary>
    internal int VisualOrder()
    {
        var best = int.MinValue;
        Collect(Object, ref best);
        return best;
    }

    private static void Collect(SceneObject o, ref int best)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is WorldVisual v && v.SortOrder > best)
                best = v.SortOrder;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], ref best);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (BoxHitArea)source;
        Size = s.Size;
        Offset = s.Offset;
    }
}
