namespace Brem.BremLib;

/// <summary>Shared guard of the angle operations.</summary>
internal static class AngleMath
{
    // Rounding pushes the cosine of (anti)parallel vectors just past +-1, where acos is NaN. NaN stays NaN.
    public static float ClampCos(float cos)
    {
        if (cos > 1f)
            return 1f;
        if (cos < -1f)
            return -1f;
        return cos;
    }

    public static float Angle(float dot, float magnitudeProduct)
    {
        if (magnitudeProduct < Vector2.kEpsilon)
            return 0f;
        return MathF.Acos(ClampCos(dot / magnitudeProduct));
    }

    public static float Clamp01(float t)
    {
        if (t > 1f)
            t = 1f;
        if (t <= 0f)
            t = 0f;
        return t;
    }
}
