/*
 * Holds a mesh as a vertex array and an index array that is read three entries per triangle.
 * SetMesh checks all its input before it replaces either array, so a refused call leaves the
 * previous mesh in place. It stores clones, and CopyStateFrom does the same, so later edits to the
 * caller's arrays or to the source shape don't reach this one.
 */
using System.Numerics;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>Filled triangles over vertices in the object's local space, drawn in its colour.</summary>
public sealed class MeshShape : WorldVisual
{
    private Vector3[] m_Vertices = Array.Empty<Vector3>();
    private int[] m_Triangles = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => m_Vertices;
    public IReadOnlyList<int> Triangles => m_Triangles;

    /// <summary>Replaces the mesh; every index must name a vertex and the count be a multiple of three.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        // An empty index list passes, since 0 % 3 is 0.
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("The triangle list must hold three indices per triangle.", nameof(triangles));
        foreach (var t in triangles)
        {
            // With 4 vertices the indices 0 to 3 pass, while -1 and 4 throw.
            if (t < 0 || t >= vertices.Length)
                throw new ArgumentException($"Triangle index {t} names no vertex.", nameof(triangles));
        }
        m_Vertices = (Vector3[])vertices.Clone();
        m_Triangles = (int[])triangles.Clone();
    }

    public void Clear()
    {
        m_Vertices = Array.Empty<Vector3>();
        m_Triangles = Array.Empty<int>();
    }

    internal ReadOnlySpan<Vector3> VertexSpan => m_Vertices;
    internal ReadOnlySpan<int> TriangleSpan => m_Triangles;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (MeshShape)source;
        m_Vertices = (Vector3[])s.m_Vertices.Clone();
        m_Triangles = (int[])s.m_Triangles.Clone();
    }
}
