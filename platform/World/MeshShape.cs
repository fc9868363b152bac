/*
 * Holds a triangle mesh as two private arrays that are replaced together. SetMesh checks the
 * indices against the new vertices before storing anything, and drawing code reads the result
 * through the two spans without copying.
 */
using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>Filled triangles over vertices in the object's local space, drawn in its colour.</summary>
public sealed class MeshShape : WorldVisual
{
    private Vector3[] _Vertices = Array.Empty<Vector3>();
    private int[] _Triangles = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _Vertices;
    public IReadOnlyList<int> Triangles => _Triangles;

    /// <summary>Replaces the mesh; every index must name a vertex and the count be a multiple of three.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("The triangle list must hold three indices per triangle.", nameof(triangles));
        // With 4 vertices the valid indices are 0 to 3. The checks come before the assignments, so
        // a refused mesh leaves the old one in place.
        foreach (var t in triangles)
        {
            if (t < 0 || t >= vertices.Length)
                throw new ArgumentException($"Triangle index {t} names no vertex.", nameof(triangles));
        }
        // Own copies, so a caller who later changes its arrays cannot bring in an index that was
        // not checked.
        _Vertices = (Vector3[])vertices.Clone();
        _Triangles = (int[])triangles.Clone();
    }

    public void Clear()
    {
        _Vertices = Array.Empty<Vector3>();
        _Triangles = Array.Empty<int>();
    }

    internal ReadOnlySpan<Vector3> VertexSpan => _Vertices;
    internal ReadOnlySpan<int> TriangleSpan => _Triangles;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (MeshShape)source;
        // The arrays are cloned so that the two shapes share no storage.
        _Vertices = (Vector3[])s._Vertices.Clone();
        _Triangles = (int[])s._Triangles.Clone();
    }
}
