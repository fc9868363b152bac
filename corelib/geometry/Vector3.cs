/*
 * Supplies space arithmetic in the same style as Vector2. Plane vectors come in through the
 * constructors that take a Vector2, and the mixed Angle overloads use these to reach the one that
 * computes with three components. Operators return new values, while Normalize changes the vector
 * in place.
 */
using System.Globalization;

namespace Brem.BremLib;

/// <summary>The library's 3D float vector; <c>==</c> is approximate, <see cref="Equals(Vector3)"/> exact.</summary>
[Serializable]
public struct Vector3 : IEquatable<Vector3>
{
    public const float kEpsilon = 1e-5f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f)
    {
    }

    public Vector3(Vector2 v, float z) : this(v.x, v.y, z)
    {
    }

    public Vector3(Vector2 v) : this(v.x, v.y, 0f)
    {
    }

    public static Vector3 zero => new(0f, 0f, 0f);

    public readonly float Magnitude => MathF.Sqrt(x * x + y * y + z * z);

    public void Normalize()
    {
        float magnitude = Magnitude;
        // Vectors of length kEpsilon or less become zero, which avoids dividing by almost nothing.
        if (magnitude > kEpsilon)
        {
            x /= magnitude;
            y /= magnitude;
            z /= magnitude;
        }
        else
        {
            x = 0f;
            y = 0f;
            z = 0f;
        }
    }

    /// <summary>
    /// Counts z, unlike Vector2.Distance on the same type: from the origin to (2, 3, 6) this gives
    /// 7, the other about 3.61.
    /// </summary>
    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        float dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>
    /// In radians, 0 to pi, and 0 when the product of magnitudes is below kEpsilon. For (0, 0, 2)
    /// and (0, 3, 0) the cosine is 0 / 6, so the angle is pi/2.
    /// </summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        AngleMath.Angle(a.x * b.x + a.y * b.y + a.z * b.z, a.Magnitude * b.Magnitude);

    /// <summary>
    /// The plane vector is lifted to z = 0 before the angle is taken.
    /// </summary>
    public static float Angle(Vector2 a, Vector3 b) => Angle(new Vector3(a), b);
    public static float Angle(Vector3 a, Vector2 b) => Angle(a, new Vector3(b));
    public static float Angle(Vector2 a, Vector2 b) => Angle(new Vector3(a), new Vector3(b));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        // Keeps the result from running beyond the ends: t = 2 counts as 1.
        t = AngleMath.Clamp01(t);
        return a + (b - a) * t;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator *(Vector3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3 operator *(float k, Vector3 a) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3 operator /(Vector3 a, float k) => new(a.x / k, a.y / k, a.z / k);
    /// <summary>
    /// Multiplies per component; this is not the dot product.
    /// </summary>
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.x / b.x, a.y / b.y, a.z / b.z);

    /// <summary>
    /// Point3D.Position relies on this to ignore tiny moves. Two vectors equal here may still have
    /// different hashes, so keyed collections must go by Equals.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) =>
        MathF.Abs(a.x - b.x) < kEpsilon && MathF.Abs(a.y - b.y) < kEpsilon && MathF.Abs(a.z - b.z) < kEpsilon;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>
    /// The invariant culture keeps the decimal point, so the commas only separate components.
    /// </summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);
}
