/*
 * Keeps the segment shares in step with the point set by running ComputeLengths on every add,
 * remove or clear, and interpolates linearly within the segment found.
 */
namespace Brem.BremLib.Curve;

/// <summary>A polyline through the control points; it follows the point set's changes.</summary>
public class LineCurve2D : Curve
{
    public LineCurve2D(PointsSet<Point2D> pointSet, bool closed) : base(pointSet)
    {
        // The setter measures only when the value changes, so an open curve depends on the
        // explicit ComputeLengths call below.
        Closed = closed;
        ComputeLengths();
        pointSet.PointsAdded += OnPointsChanged;
        pointSet.PointsRemoved += OnPointsChanged;
        pointSet.Cleared += OnCleared;
    }

    public override Vector2 Get(float t01)
    {
        int i = FindSegment(t01, out float local);
        return Vector2.Lerp(PointSet[i].Position, PointSet[SegmentEnd(i)].Position, local);
    }

    public override void ClosedRecalc() => ComputeLengths();

    protected override float SegmentLength(int segment) =>
        Vector2.Distance(PointSet[segment].Position, PointSet[SegmentEnd(segment)].Position);

    private void OnPointsChanged(PointsSet<Point2D> set, Point2D[] points) => ComputeLengths();

    private void OnCleared(PointsSet<Point2D> set) => ComputeLengths();
}
