using Brem.BremLib;
using Platform.SceneGraph;
using Platform.World;
using SceneVector3 = System.Numerics.Vector3;

namespace Brem.SceneBremLib;

/// <summary>A circle sector as a fan mesh centred on the upward axis.</summary>
public class CircleSectorView : View
{
    [SceneField]
    private ushort _smoothness = 100;

    [SceneField]
    private MeshShape? _meshFilter = null;

    private CircleSector? _circleSector;
    private float _radius;

    public virtual void Init(CircleSector circleSector, float radius)
    {
        _circleSector = circleSector;
        _radius = radius;
        var (vertices, triangles) = SectorMesh(radius, circleSector.Angle, _smoothness);
        _meshFilter?.SetMesh(vertices, triangles);
    }

    /// <summary>
    /// k + 2 vertices: k + 1 on the arc from 90 − d/2 degrees on, then the centre; k triangles (centre, j + 1, j).
    /// A sector asked for no segments gets one, never a division by zero.
    /// </summary>
    internal static (SceneVector3[] Vertices, int[] Triangles) SectorMesh(float radius, float angle, int segments)
    {
        int k = Math.Max(1, segments);
        var vertices = new SceneVector3[k + 2];
        for (int i = 0; i <= k; i++)
        {
            float a = (90f - angle / 2f + i * angle / k) * (MathF.PI / 180f);
            vertices[i] = new SceneVector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f);
        }
        int centre = k + 1;
        vertices[centre] = SceneVector3.Zero;
        var triangles = new int[3 * k];
        for (int j = 0; j < k; j++)
        {
            triangles[3 * j] = centre;
            triangles[3 * j + 1] = j + 1;
            triangles[3 * j + 2] = j;
        }
        return (vertices, triangles);
    }
}
