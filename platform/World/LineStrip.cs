using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>A polyline through points in the object's local space (or the world), drawn with a width.</summary>
public sealed class LineStrip : WorldVisual
{
    private Vector3[] m_Points = Array.Empty<Vector3>();

    /// <summary>Points are in world space instead of the object's local space.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float Width { get; set; } = 0.05f;

    /// <summary>How many points are used; growing it keeps the old points and adds zeros.</summary>
    public int PointCount
    {
        get => m_Points.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value));
            Array.Resize(ref m_Points, value);
        }
    }

    public Vector3 GetPoint(int i) => m_Points[i];
    public void SetPoint(int i, Vector3 p) => m_Points[i] = p;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        if (m_Points.Length != points.Length)
            m_Points = new Vector3[points.Length];
        points.CopyTo(m_Points);
    }

    internal ReadOnlySpan<Vector3> Points => m_Points;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (LineStrip)source;
        UseWorldSpace = s.UseWorldSpace;
        Loop = s.Loop;
        Width = s.Width;
        m_Points = (Vector3[])s.m_Points.Clone();
    }
}
