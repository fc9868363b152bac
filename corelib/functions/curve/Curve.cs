namespace Brem.BremLib.Curve;

/// <summary>
/// A 2D curve through control points, evaluated by a parameter from 0 to 1 that runs in proportion to arc
/// length. Subclasses measure their segments; the base keeps the lengths and finds the segment of a parameter.
/// </summary>
public abstract class Curve
{
    public delegate void Action(Curve curve);

    protected readonly List<float> _lengths = new();
    protected readonly List<float> _deltas = new();
    private bool _Closed;

    protected Curve(PointsSet<Point2D> pointSet)
    {
        PointSet = pointSet;
    }

    public event Action? ClosedChanged;

    public PointsSet<Point2D> PointSet { get; }

    public float TotalLength { get; protected set; }

    public bool Closed
    {
        get => _Closed;
        set
        {
            if (value == _Closed) return;
            _Closed = value;
            ClosedRecalc();
            ClosedChanged?.Invoke(this);
        }
    }

    public abstract Vector2 Get(float t01);

    public virtual void ClosedRecalc()
    {
    }

    protected int SegmentsAmount
    {
        get
        {
            int points = PointSet.PointsAmount;
            if (points < 2) return 0;
            return Closed ? points : points - 1;
        }
    }

    /// <summary>The end point index of a segment: the next point, or point 0 for the closing segment.</summary>
    protected int SegmentEnd(int segment) => segment + 1 < PointSet.PointsAmount ? segment + 1 : 0;

    protected abstract float SegmentLength(int segment);

    protected void ComputeLengths()
    {
        _lengths.Clear();
        _deltas.Clear();
        TotalLength = 0;
        int segments = SegmentsAmount;
        for (int i = 0; i < segments; i++)
        {
            float length = SegmentLength(i);
            _lengths.Add(length);
            TotalLength += length;
        }
        float sum = 0;
        foreach (float length in _lengths)
        {
            sum += length;
            // A curve of coinciding points has no length to share out; its whole range then maps to its
            // first segment instead of to shares that are not numbers.
            _deltas.Add(TotalLength > 0 ? Math.Min(sum / TotalLength, 1f) : 1f);
        }
    }

    /// <summary>Finds the segment holding t01 and the local parameter within it.</summary>
    protected int FindSegment(float t01, out float local)
    {
        float t = Math.Clamp(t01, 0f, 1f);
        int i = 0;
        while (i < _deltas.Count - 1 && t > _deltas[i]) i++;
        float lo = i == 0 ? 0f : _deltas[i - 1];
        float hi = _deltas[i];
        local = hi > lo ? (t - lo) / (hi - lo) : 0f;
        return i;
    }
}
