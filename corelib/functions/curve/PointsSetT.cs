namespace Brem.BremLib.Curve;

/// <summary>An ordered, observable set of points. It does not follow its points' own changes.</summary>
public class PointsSet<T> where T : Point
{
    private readonly List<T> _Points = new();

    public event PointsSet.PointAction<T>? PointsAdded;

    public event PointsSet.PointAction<T>? PointsRemoved;

    public event PointsSet.Action<T>? Cleared;

    public int PointsAmount => _Points.Count;

    public T this[int index] => _Points[index];

    public void Add(T[] points)
    {
        _Points.AddRange(points);
        PointsAdded?.Invoke(this, points);
    }

    /// <summary>Removes the first entry of each point; a point not in the set is skipped, the event still comes.</summary>
    public void Remove(T[] points)
    {
        foreach (T point in points) _Points.Remove(point);
        PointsRemoved?.Invoke(this, points);
    }

    public void Clear()
    {
        _Points.Clear();
        Cleared?.Invoke(this);
    }
}
