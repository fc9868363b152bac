/*
 * Keeps each assigned point as given: the scene object does not move, PositionChanged is not
 * raised, and the other five points hold their values.
 */
using System.Numerics;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>A geometry of six stored points with no relation between them and no size.</summary>
public class RootGeomView : GeomView
{
    private Vector2 m_BottomLeft;
    private Vector2 m_BottomRight;
    private Vector2 m_TopLeft;
    private Vector2 m_TopRight;
    private Vector2 m_Center;
    private Vector2 m_LocalCenter;

    public override Vector2 BottomLeft { get => m_BottomLeft; set => m_BottomLeft = value; }
    public override Vector2 BottomRight { get => m_BottomRight; set => m_BottomRight = value; }
    public override Vector2 TopLeft { get => m_TopLeft; set => m_TopLeft = value; }
    public override Vector2 TopRight { get => m_TopRight; set => m_TopRight = value; }
    public override Vector2 Center { get => m_Center; set => m_Center = value; }
    public override Vector2 LocalCenter { get => m_LocalCenter; set => m_LocalCenter = value; }

    /// <summary>
    /// With this zero size, a sprite view parented here reads its plain local position as its local
    /// centre.
    /// </summary>
    protected override Rect GetSize() => new(0f, 0f);

    /// <summary>
    /// Drops the request, though the base Size setter still raises SizeChanged afterwards.
    /// </summary>
    protected override void DoSetSize(Rect rect)
    {
    }
}
