namespace Brem.BremLib.Curve;

/// <summary>An ordered, observable set of points. It does not follow its points' own changes.</summary>
public class PointsSet<T> where T : Point
{
    private readonly List<T> m_Points = new();

    public event PointsSet.PointAction<T>? PointsAdded;

    public event PointsSet.PointAction<T>? PointsRemoved;

    public event PointsSet.Action<T>? Cleared;

    public int PointsAmount => m_Points.Count;

    public T this[int index] => m_Points[index];

    public void Add(T[] points)
    {
        m_Points.AddRange(points);
        PointsAdded?.Invoke(this, points);
    }

    /// <summary>Removes the first entry of each point; a point not in the set is skipped, the event still comes.</summary>
    public void Remove(T[] points)
    {
        foreach (T point in points) m_Points.Remove(point);
        PointsRemoved?.Invoke(this, points);
    }

    public void Clear()
    {
        m_Points.Clear();
        Cleared?.Invoke(this);
    }
}
