/*
 * Copies a curve into a line strip and rebuilds the whole strip when the curve's points are added,
 * removed or cleared, or its closed flag changes. SetCurve stores the curve, draws it and
 * subscribes; the event handlers all lead to Redraw, which chooses the drawing by curve type.
 */
using Brem.BremLib.Curve;
using Platform.SceneGraph;
using Platform.World;
using SceneVector3 = System.Numerics.Vector3;

namespace Brem.SceneBremLib;

/// <summary>Draws a curve as a line: a line curve through its points, a Hermite curve sampled a hundred times per segment.</summary>
public class CurveView : View
{
    [SceneField]
    private LineStrip? _lineRenderer = null;

    private Curve? _curve;

    public void SetCurve(Curve curve)
    {
        // The previous curve stops redrawing this view; it would otherwise keep the view alive and redraw for nothing.
        if (_curve != null)
            Unhook(_curve);
        // Stored before the redraw, which reads the curve from this field.
        _curve = curve;
        Redraw();
        Unhook(curve);
        curve.PointSet.PointsAdded += PointSetOnPointsChanged;
        curve.PointSet.PointsRemoved += PointSetOnPointsChanged;
        curve.PointSet.Cleared += PointSetOnCleared;
        curve.ClosedChanged += CurveOnClosedChanged;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so a curve that was never hooked can
    /// be passed too.
    /// </summary>
    private void Unhook(Curve curve)
    {
        curve.PointSet.PointsAdded -= PointSetOnPointsChanged;
        curve.PointSet.PointsRemoved -= PointSetOnPointsChanged;
        curve.PointSet.Cleared -= PointSetOnCleared;
        curve.ClosedChanged -= CurveOnClosedChanged;
    }

    private void Redraw()
    {
        if (_curve == null || _lineRenderer == null)
            return;
        var points = _curve.PointSet;
        int n = points.PointsAmount;
        switch (_curve)
        {
            case LineCurve2D:
            {
                // A closed line repeats its first point at the end: 4 points give 5. An empty
                // curve gives 0, so points[0] is not read.
                int count = n + (_curve.Closed && n > 0 ? 1 : 0);
                _lineRenderer.PointCount = count;
                for (int i = 0; i < n; i++)
                    _lineRenderer.SetPoint(i, Flat(points[i].Position));
                if (count > n)
                    _lineRenderer.SetPoint(n, Flat(points[0].Position));
                break;
            }
            case HermitCurve2D:
            {
                // A curve without points has nothing to sample.
                if (n == 0)
                {
                    _lineRenderer.PointCount = 0;
                    break;
                }
                // With 3 points, an open curve gives m = 300 and a closed one 400; the strip takes
                // one point more, for the sample at t = 0.
                int m = 100 * (n + (_curve.Closed ? 1 : 0));
                _lineRenderer.PointCount = m + 1;
                float step = 1f / m;
                float t = 0f;
                for (int i = 0; i <= m; i++)
                {
                    _lineRenderer.SetPoint(i, Flat(_curve.Get(t)));
                    t += step;
                }
                break;
            }
        }
    }

    private static SceneVector3 Flat(BremLib.Vector2 p) => new(p.x, p.y, 0f);

    /// <summary>
    /// The changed points are ignored: for a Hermite curve the point count sets the step, so one
    /// added point shifts the other samples too.
    /// </summary>
    private void PointSetOnPointsChanged(PointsSet<Point2D> set, Point2D[] points) => Redraw();

    private void PointSetOnCleared(PointsSet<Point2D> set) => Redraw();

    private void CurveOnClosedChanged(Curve curve) => Redraw();
}
