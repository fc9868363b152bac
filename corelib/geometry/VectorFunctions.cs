namespace Brem.BremLib;

public static class VectorFunctions
{
    /// <summary>
    /// Angle in radians between two vectors. A zero vector gives NaN on purpose (no guard), but the cosine
    /// is clamped so that parallel vectors, whose rounded ratio can land just past 1, give 0 or pi.
    /// </summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        float cos = (a.x * b.x + a.y * b.y) / (a.Magnitude * b.Magnitude);
        return MathF.Acos(AngleMath.ClampCos(cos));
    }
}
