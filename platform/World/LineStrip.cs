using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>A polyline through points in the object's local space (or the world), drawn with a width.</summary>
public sealed class LineStrip : WorldVisual
{
    private Vector3[] _Points = Array.Empty<Vector3>();

    /// <summary>Points are in world space instead of the object's local space.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float Width { get; set; } = 0.05f;

    /// <summary>How many points are used; growing it keeps the old points and adds zeros.</summary>
    public int PointCount
    {
        get => _Points.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value));
            Array.Resize(ref _Points, value);
        }
    }

    public Vector3 GetPoint(int i) => _Points[i];
    public void SetPoint(int i, Vector3 p) => _Points[i] = p;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        if (_Points.Length != points.Length)
            _Points = new Vector3[points.Length];
        points.CopyTo(_Points);
    }

    internal ReadOnlySpan<Vector3> Points => _Points;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (LineStrip)source;
        UseWorldSpace = s.UseWorldSpace;
        Loop = s.Loop;
        Width = s.Width;
        _Points = (Vector3[])s._Points.Clone();
    }
}
