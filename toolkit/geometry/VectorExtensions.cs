/*
 * Copies components by name between the two vector families, with no scaling or change of axes.
 * Going from two dimensions to three sets z to 0.
 */
using LibVector2 = Brem.BremLib.Vector2;
using LibVector3 = Brem.BremLib.Vector3;
using SceneVector2 = System.Numerics.Vector2;
using SceneVector3 = System.Numerics.Vector3;

namespace Brem.SceneBremLib;

/// <summary>Conversions at the edge between the library's vectors and the engine's.</summary>
public static class VectorExtensions
{
    public static SceneVector2 ToSceneVector2(this LibVector2 v) => new(v.x, v.y);

    public static SceneVector3 ToSceneVector3(this LibVector3 v) => new(v.x, v.y, v.z);

    public static SceneVector3 ToSceneVector3(this LibVector2 v) => new(v.x, v.y, 0f);

    public static LibVector2 ToVector2(this SceneVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Drops z: (1, 2, 5) becomes (1, 2), and converting that back to three dimensions gives (1, 2,
    /// 0).
    /// </summary>
    public static LibVector2 ToVector2(this SceneVector3 v) => new(v.X, v.Y);

    public static LibVector3 ToVector3(this SceneVector2 v) => new(v.X, v.Y, 0f);

    public static LibVector3 ToVector3(this SceneVector3 v) => new(v.X, v.Y, v.Z);
}
