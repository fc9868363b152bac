using System.Numerics;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>
/// The geometry of a view: its corners and centre as engine 2D points, its size, and its place in the
/// view hierarchy.
/// </summary>
public interface IGeomView
{
    Vector2 BottomLeft { get; set; }
    Vector2 BottomRight { get; set; }
    Vector2 TopLeft { get; set; }
    Vector2 TopRight { get; set; }
    Vector2 Center { get; set; }
    Rect Size { get; }

    void SetParent(IGeomView? geomView, bool worldPositionStays);
}
