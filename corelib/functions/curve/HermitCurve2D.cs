/*
 * Splits the 0 to 1 range among cubic segments by their measured lengths. SegmentLength walks each
 * segment in small chords, ComputeLengths in the base turns the results into shares, and Get
 * evaluates the segment that FindSegment picks, using the local parameter directly as the spline
 * parameter.
 */
namespace Brem.BremLib.Curve;

/// <summary>
/// A cubic Hermite spline through the control points, one tangent per point. Lengths are measured once,
/// and again only when <see cref="Curve.Closed"/> changes; later changes of the points are not followed.
/// </summary>
public class HermitCurve2D : Curve
{
    /// <summary>
    /// Change this together with STEP: their product must be 1 for the walk to cover the whole
    /// segment.
    /// </summary>
    private const int STEPS_PER_SEGMENT = 10000;
    private const float STEP = 0.0001f;

    private readonly PointsSet<Point2D> _tangents;

    public HermitCurve2D(PointsSet<Point2D> points, PointsSet<Point2D>? tangents) : base(points)
    {
        // The tangents must be in place before ComputeLengths, which reads them through
        // SegmentLength.
        _tangents = tangents ?? DefaultTangents(points);
        ComputeLengths();
    }

    public override Vector2 Get(float t01)
    {
        int i = FindSegment(t01, out float local);
        int end = SegmentEnd(i);
        return GetSectorVal(PointSet[i].Position, PointSet[end].Position,
            _tangents[i].Position, _tangents[end].Position, local);
    }

    public override void ClosedRecalc() => ComputeLengths();

    /// <summary>The cubic Hermite value at t (clamped to [0, 1]); the tangents enter unscaled.</summary>
    public static Vector2 GetSectorVal(Vector2 p0, Vector2 p1, Vector2 v0, Vector2 v1, float t01)
    {
        float t = Math.Clamp(t01, 0f, 1f);
        float t2 = t * t;
        float t3 = t2 * t;
        // At t = 0 only h00 is 1 and the rest are 0, which gives p0; at t = 1 only h01 is left,
        // which gives p1. At 0.5 the weights are 0.5, 0.125, 0.5 and -0.125.
        float h00 = 2 * t3 - 3 * t2 + 1;
        float h10 = t3 - 2 * t2 + t;
        float h01 = -2 * t3 + 3 * t2;
        float h11 = t3 - t2;
        return h00 * p0 + h10 * v0 + h01 * p1 + h11 * v1;
    }

    protected override float SegmentLength(int segment)
    {
        int end = SegmentEnd(segment);
        Vector2 p0 = PointSet[segment].Position, p1 = PointSet[end].Position;
        Vector2 v0 = _tangents[segment].Position, v1 = _tangents[end].Position;
        float length = 0;
        float t = 0;
        Vector2 previous = GetSectorVal(p0, p1, v0, v1, t);
        for (int step = 0; step < STEPS_PER_SEGMENT; step++)
        {
            // Rounding in the repeated sum may carry t past 1; GetSectorVal clamps it to the end
            // point.
            t += STEP;
            Vector2 next = GetSectorVal(p0, p1, v0, v1, t);
            length += Vector2.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    private static PointsSet<Point2D> DefaultTangents(PointsSet<Point2D> points)
    {
        var tangents = new PointsSet<Point2D>();
        int n = points.PointsAmount;
        var list = new Point2D[n];
        for (int i = 0; i < n - 1; i++)
            list[i] = new Point2D(points[i + 1].Position - points[i].Position);
        // The last point has no next one and gets a zero tangent, so (0, 0), (2, 0) yields (2, 0),
        // (0, 0). An empty set would index -1 here.
        if (n > 0) list[n - 1] = new Point2D(Vector2.zero);
        tangents.Add(list);
        return tangents;
    }
}
