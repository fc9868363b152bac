using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>The scene's point query over box hit areas.</summary>
public sealed class HitQuery
{
    private readonly Scene _Scene;

    internal HitQuery(Scene scene)
    {
        _Scene = scene;
    }

    /// <summary>
    /// The enabled area of an active object on a layer in <paramref name="layerMask"/> that contains the world
    /// point; when several do, the one whose visuals sort highest, then the nearest, then the latest made.
    /// </summary>
    public BoxHitArea? PointCast(Vector2 world, int layerMask = Layers.Everything)
    {
        BoxHitArea? best = null;
        var bestOrder = int.MinValue;
        var bestZ = float.MaxValue;
        var comps = _Scene.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not BoxHitArea area || !area.IsActiveAndEnabled)
                continue;
            if ((layerMask & (1 << area.Object.Layer)) == 0 || !area.Contains(world))
                continue;
            var order = area.VisualOrder();
            var z = area.Placement.WorldPosition.Z;
            if (best == null || order > bestOrder || (order == bestOrder && z <= bestZ))
            {
                best = area;
                bestOrder = order;
                bestZ = z;
            }
        }
        return best;
    }
}
