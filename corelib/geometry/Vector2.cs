/*
 * Supplies the plane arithmetic that the functions, curves and Rect build on. Operators return new
 * values, while Normalize changes the vector in place. Angle leaves its zero and rounding guards
 * to AngleMath, and the curve methods are nested calls of Lerp.
 */
using System.Globalization;

namespace Brem.BremLib;

/// <summary>
/// The library's 2D float vector. <c>==</c> is approximate (per component within <see cref="kEpsilon"/>);
/// <see cref="Equals(Vector2)"/> and the hash are exact, so dictionaries and sets stay consistent.
/// </summary>
[Serializable]
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>
    /// Also the limit below which AngleMath.Angle takes a product of magnitudes as zero.
    /// </summary>
    public const float kEpsilon = 1e-5f;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    public readonly float Magnitude => MathF.Sqrt(x * x + y * y);

    public void Normalize()
    {
        float magnitude = Magnitude;
        // (3, 4) becomes (0.6, 0.8). A vector too short to have a dependable direction becomes
        // zero instead of being divided by almost nothing; a NaN magnitude fails the comparison
        // and ends there too.
        if (magnitude > kEpsilon)
        {
            x /= magnitude;
            y /= magnitude;
        }
        else
        {
            x = 0f;
            y = 0f;
        }
    }

    public static float Distance(Vector2 a, Vector2 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Distance in the plane: z is ignored.</summary>
    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Angle in radians, 0 to pi; 0 when either vector is (near) zero.</summary>
    public static float Angle(Vector2 a, Vector2 b) =>
        AngleMath.Angle(a.x * b.x + a.y * b.y, a.Magnitude * b.Magnitude);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        t = AngleMath.Clamp01(t);
        return a + (b - a) * t;
    }

    public static Vector2 QuadraticCurve(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        t = AngleMath.Clamp01(t);
        // Blending the two blends gives a quadratic Bezier curve: at t = 0.5 the weights of a, b
        // and c are 1/4, 1/2 and 1/4.
        return Lerp(Lerp(a, b, t), Lerp(b, c, t), t);
    }

    public static Vector2 CubicCurve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        t = AngleMath.Clamp01(t);
        // The same step one degree higher; at t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8.
        return Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator *(Vector2 a, float k) => new(a.x * k, a.y * k);
    public static Vector2 operator *(float k, Vector2 a) => new(a.x * k, a.y * k);
    /// <summary>
    /// Division by 0 does not throw; it gives infinity or NaN.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float k) => new(a.x / k, a.y / k);
    /// <summary>
    /// Multiplies per component; this is not the dot product.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    /// <summary>
    /// Not transitive: x values 0, 0.000008 and 0.000016 match their neighbours, but the first does
    /// not match the last. A NaN component makes the comparison false.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) =>
        MathF.Abs(a.x - b.x) < kEpsilon && MathF.Abs(a.y - b.y) < kEpsilon;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Unlike ==, float.Equals takes NaN as equal to NaN.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1})", x, y);
}
