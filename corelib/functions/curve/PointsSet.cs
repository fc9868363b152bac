/*
 * Keeps the delegates outside the generic class, so each declares its own type parameter.
 */
namespace Brem.BremLib.Curve;

/// <summary>Handler types of <see cref="PointsSet{T}"/>.</summary>
public static class PointsSet
{
    public delegate void PointAction<T>(PointsSet<T> set, T[] points) where T : Point;

    public delegate void Action<T>(PointsSet<T> set) where T : Point;
}
