/*
 * Checks curves that map a parameter from 0 to 1 onto a path, together with the points and point
 * sets they are built from. Set turns coordinate pairs into a point set, a LineCurve2D or
 * HermitCurve2D is built on it, and Near compares evaluated positions within a tolerance. The
 * later tests cover the change events of single points and of sets, which report edits to their
 * subscribers.
 */
using Brem.BremLib;
using Brem.BremLib.Curve;

namespace Corelib.Tests.Functions;

public class CurveTests
{
    private static PointsSet<Point2D> Set(params (float X, float Y)[] points)
    {
        var set = new PointsSet<Point2D>();
        set.Add(points.Select(p => new Point2D(new Vector2(p.X, p.Y))).ToArray());
        return set;
    }

    private static void Near(float x, float y, Vector2 actual, int precision = 4)
    {
        Assert.Equal(x, actual.x, precision);
        Assert.Equal(y, actual.y, precision);
    }

    [Fact]
    public void Polyline_RunsByArcLength()
    {
        var curve = new LineCurve2D(Set((0, 0), (3, 4), (3, 10)), false);

        Assert.Equal(11, curve.TotalLength, 4);
        // The segments are 5 and 6 long. Half of 11 is 5.5, which is 0.5 into the second segment
        // and gives (3, 4.5).
        Near(3, 4.5f, curve.Get(0.5f));
        // 5/11 of the length is exactly the joint between the two segments.
        Near(3, 4, curve.Get(5f / 11));
        Near(0, 0, curve.Get(-1));
        Near(3, 10, curve.Get(2));
        Assert.Equal(curve.Get(0), curve.Get(-1));
        Assert.Equal(curve.Get(1), curve.Get(2));
    }

    [Fact]
    public void ClosingThePolyline_AddsTheSegmentBackToTheStart()
    {
        var curve = new LineCurve2D(Set((0, 0), (3, 4), (3, 10)), false);
        var raised = 0;
        curve.ClosedChanged += _ => raised++;

        curve.Closed = true;
        // Assigning the value it already has must not raise ClosedChanged again.
        curve.Closed = true;

        Assert.Equal(1, raised);
        // The closing segment runs from (3, 10) to (0, 0), so its length is the root of 9 + 100.
        Assert.Equal(11 + MathF.Sqrt(109), curve.TotalLength, 3);
        Near(0, 0, curve.Get(1));
        // Two points closed make a path there and back, about 2 long.
        Assert.True(new LineCurve2D(Set((0, 0), (1, 0)), true).TotalLength > 1.99f);
    }

    [Fact]
    public void Polyline_FollowsItsPointSetButHermiteDoesNot()
    {
        PointsSet<Point2D> linePoints = Set((0, 0), (1, 0));
        PointsSet<Point2D> hermitePoints = Set((0, 0), (1, 0));
        var line = new LineCurve2D(linePoints, false);
        var hermite = new HermitCurve2D(hermitePoints, null);
        float hermiteLength = hermite.TotalLength;

        linePoints.Add([new Point2D(new Vector2(1, 2))]);
        hermitePoints.Add([new Point2D(new Vector2(1, 2))]);

        // The old segment of length 1 plus the new one from (1, 0) to (1, 2) gives 3.
        Assert.Equal(3, line.TotalLength, 4);
        Assert.Equal(hermiteLength, hermite.TotalLength);
        linePoints.Clear();
        Assert.Equal(0, line.TotalLength);
    }

    [Fact]
    public void Hermite_DefaultTangentsPointToTheNextPoint()
    {
        var curve = new HermitCurve2D(Set((0, 0), (1, 0)), null);

        Near(0, 0, curve.Get(0));
        Near(1, 0, curve.Get(1));
        // Tangents (1, 0) and (0, 0) keep the segment on the x axis.
        Assert.Equal(0, curve.Get(0.5f).y, 5);
        Assert.InRange(curve.TotalLength, 0.999f, 1.001f);
    }

    [Fact]
    public void Hermite_SectorValueUsesUnscaledTangents()
    {
        // At t = 0.5 both end points weigh 0.5, so x is 1. The tangents add 0.125 * 4 and -0.125 *
        // -4, so y is 1.
        var v = HermitCurve2D.GetSectorVal(new Vector2(0, 0), new Vector2(2, 0), new Vector2(0, 4), new Vector2(0, -4), 0.5f);
        // h10 = 0.125, h11 = -0.125 at t = 0.5.
        Near(1, 1, v);
        // The parameter is clamped to 1. Unclamped, t = 3 would weigh the end point by -27 and
        // give x = -54.
        Near(2, 0, HermitCurve2D.GetSectorVal(new Vector2(0, 0), new Vector2(2, 0), Vector2.zero, Vector2.zero, 3));
    }

    [Fact]
    public void Hermite_WithGivenTangentsMeasuresTheBentPath()
    {
        PointsSet<Point2D> tangents = Set((0, 3), (0, -3));
        var curve = new HermitCurve2D(Set((0, 0), (1, 0)), tangents);

        // The path is x = 3t² - 2t³, y = 3t - 3t², whose exact length is 2, against a straight
        // distance of 1.
        Assert.True(curve.TotalLength > 1.5f);
        Near(0, 0, curve.Get(0));
        Near(1, 0, curve.Get(1));
        curve.Closed = true;
        // The way back has to bend as well, since a straight closing segment would bring the total
        // only to about 3.
        Assert.True(curve.TotalLength > 3f);
    }

    [Fact]
    public void CoincidingPoints_GiveThePointInsteadOfNotANumber()
    {
        var line = new LineCurve2D(Set((2, 3), (2, 3), (2, 3)), false);
        var hermite = new HermitCurve2D(Set((2, 3), (2, 3)), null);

        Assert.Equal(0, line.TotalLength);
        // The total length is 0 here, so dividing by it would give NaN. Start, middle and end must
        // all still yield the point.
        foreach (float t in new[] { 0f, 0.3f, 1f })
        {
            Near(2, 3, line.Get(t));
            Near(2, 3, hermite.Get(t));
        }
        // A first segment of no length next to a real one.
        Near(2, 3, new LineCurve2D(Set((2, 3), (2, 3), (4, 3)), false).Get(0));
    }

    [Fact]
    public void TooFewPoints_CannotBeEvaluated()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new LineCurve2D(Set((1, 1)), false).Get(0.5f));
        // Two points with a single tangent are refused by the constructor itself, before any
        // evaluation.
        Assert.Throws<ArgumentOutOfRangeException>(() => new HermitCurve2D(Set((1, 1), (2, 2)), Set((0, 0))));
    }

    [Fact]
    public void Points_RaiseOnlyRealChanges()
    {
        var point = new Point2D(new Vector2(1, 1));
        var raised = 0;
        point.Changed += _ => raised++;

        // A move of about 0.000001 is within the comparison tolerance and counts as no change.
        point.Position = new Vector2(1.000001f, 1);
        point.Position = new Vector2(2, 1);
        Assert.Equal(1, raised);

        var point3 = new Point3D(new Vector3(0, 0, 0));
        point3.Changed += _ => raised++;
        point3.Position = new Vector3(0, 0, 0);
        point3.Position = new Vector3(0, 0, 1);
        // The counter is shared by both points: one real move of each makes 2.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void PointSet_ReportsEachBatchOnce()
    {
        var set = new PointsSet<Point2D>();
        var log = new List<string>();
        set.PointsAdded += (_, p) => log.Add("added " + p.Length);
        set.PointsRemoved += (_, p) => log.Add("removed " + p.Length);
        set.Cleared += _ => log.Add("cleared");
        var a = new Point2D(Vector2.zero);
        var b = new Point2D(Vector2.Up);

        set.Add([a, b, a]);
        // Removal goes by reference and takes one occurrence per entry. The first a is dropped,
        // while the new point at the same position matches nothing, which leaves b and the second
        // a.
        set.Remove([a, new Point2D(Vector2.zero)]);
        Assert.Equal(2, set.PointsAmount);
        Assert.Same(b, set[0]);
        Assert.Same(a, set[1]);
        set.Clear();

        // The counts are the sizes of the batches as passed in, so "removed 2" includes the entry
        // that matched nothing.
        Assert.Equal(new[] { "added 3", "removed 2", "cleared" }, log);
        Assert.Equal(0, set.PointsAmount);
    }
}
