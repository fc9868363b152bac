/*
 * Does grid arithmetic in int and turns to float only for Magnitude, Distance and Angle. Those
 * three form their sums of products in int first, so the sums must fit that type.
 */
namespace Brem.BremLib;

/// <summary>The library's integer 2D vector (grid positions); equality is exact.</summary>
[Serializable]
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int zero => new(0, 0);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>
    /// Components up to 32767 either way keep the sum within int: 2 * 32767 * 32767 is 2147352578.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(x * x + y * y);

    public static float Distance(Vector2Int a, Vector2Int b)
    {
        int dx = a.x - b.x;
        int dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Angle in radians, 0 to pi; 0 when either vector is (0, 0).</summary>
    public static float Angle(Vector2Int a, Vector2Int b)
    {
        // Without this test a zero vector would lead to 0 / 0 and a NaN angle.
        if (a == zero || b == zero)
            return 0f;
        // The float divisor makes this a float division. For (1, 0) and (1, 1) it is 1 / 1.414,
        // about 0.707, and the angle is pi/4.
        float cos = (a.x * b.x + a.y * b.y) / (a.Magnitude * b.Magnitude);
        return MathF.Acos(AngleMath.ClampCos(cos));
    }

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);
    public static Vector2Int operator *(int k, Vector2Int a) => new(a.x * k, a.y * k);

    /// <summary>Truncates toward zero; dividing by 0 throws <see cref="DivideByZeroException"/>.</summary>
    public static Vector2Int operator /(Vector2Int a, int k) => new(a.x / k, a.y / k);

    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);
    /// <summary>
    /// Truncates as well: (7, -7) / (2, 2) gives (3, -3). A zero in either component of b throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int a, Vector2Int b) => new(a.x / b.x, a.y / b.y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>
    /// Can share == because that is exact here, and so agrees with the hash.
    /// </summary>
    public readonly bool Equals(Vector2Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
