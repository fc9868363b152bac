/*
 * Sets one anchor of each view to the origin at start and does nothing afterwards. The sprites and
 * the rectangles go through the same method, so both sets should form the same picture.
 */
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Five sprites and five rectangles, each touching the origin with a different anchor: a check by eye.</summary>
public class SpriteRendererSize : SceneComponent
{
    [SceneField] private SpriteGeomView? _spriteGeomView0 = null;
    [SceneField] private SpriteGeomView? _spriteGeomView1 = null;
    [SceneField] private SpriteGeomView? _spriteGeomView2 = null;
    [SceneField] private SpriteGeomView? _spriteGeomView3 = null;
    [SceneField] private SpriteGeomView? _spriteGeomView4 = null;
    [SceneField] private RectGeomView? _rectGeomView0 = null;
    [SceneField] private RectGeomView? _rectGeomView1 = null;
    [SceneField] private RectGeomView? _rectGeomView2 = null;
    [SceneField] private RectGeomView? _rectGeomView3 = null;
    [SceneField] private RectGeomView? _rectGeomView4 = null;

    protected override void OnStart()
    {
        Place(_spriteGeomView0!, _spriteGeomView1!, _spriteGeomView2!, _spriteGeomView3!, _spriteGeomView4!);
        Place(_rectGeomView0!, _rectGeomView1!, _rectGeomView2!, _rectGeomView3!, _rectGeomView4!);
    }

    /// <summary>
    /// The five parameters share one type, so views passed in the wrong order still compile and
    /// only the picture shows it.
    /// </summary>
    private static void Place(GeomView centre, GeomView bottomLeft, GeomView bottomRight, GeomView topLeft, GeomView topRight)
    {
        centre.Center = Vector2.Zero;
        // A shape with its bottom left corner at the origin lies above and to the right of it; the
        // four corner cases thus fill the four quadrants, and the centred shape overlaps them all.
        bottomLeft.BottomLeft = Vector2.Zero;
        bottomRight.BottomRight = Vector2.Zero;
        topLeft.TopLeft = Vector2.Zero;
        topRight.TopRight = Vector2.Zero;
    }
}
