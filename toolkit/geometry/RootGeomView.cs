/*
 * Corners and centres are plain fields: writing one neither moves the scene object nor touches the
 * others, and raises no position event.
 */
using System.Numerics;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>A geometry of six stored points with no relation between them and no size.</summary>
public class RootGeomView : GeomView
{
    private Vector2 _BottomLeft;
    private Vector2 _BottomRight;
    private Vector2 _TopLeft;
    private Vector2 _TopRight;
    private Vector2 _Center;
    private Vector2 _LocalCenter;

    public override Vector2 BottomLeft { get => _BottomLeft; set => _BottomLeft = value; }
    public override Vector2 BottomRight { get => _BottomRight; set => _BottomRight = value; }
    public override Vector2 TopLeft { get => _TopLeft; set => _TopLeft = value; }
    public override Vector2 TopRight { get => _TopRight; set => _TopRight = value; }
    public override Vector2 Center { get => _Center; set => _Center = value; }
    public override Vector2 LocalCenter { get => _LocalCenter; set => _LocalCenter = value; }

    /// <summary>
    /// With zero size, a sprite view parented here measures its local centre from this object's own
    /// origin.
    /// </summary>
    protected override Rect GetSize() => new(0f, 0f);

    /// <summary>
    /// Drops the size, though the base setter still raises SizeChanged afterwards.
    /// </summary>
    protected override void DoSetSize(Rect rect)
    {
    }
}
