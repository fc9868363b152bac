/*
 * Checks the arithmetic, comparison, angles, interpolation and curves of the float and integer
 * vector types. Where Vector2 and Vector3 offer the same operation, a test often feeds both with
 * the same numbers, so that the two implementations cannot drift apart unnoticed. Angles are in
 * radians, and most rounded results are compared to five decimals.
 */
using Brem.BremLib;

namespace Corelib.Tests.Geometry;

public class VectorTests
{
    private const float Pi = MathF.PI;

    /// <summary>
    /// The tolerance lies between the pairs: a difference of 0.000009 still counts as equal,
    /// 0.00002 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1.000009f, 0f, true)]
    [InlineData(1f, 0f, 1.00002f, 0f, false)]
    [InlineData(0f, 1f, 0f, 0.999995f, true)]
    [InlineData(0f, 1f, 0f, 1.00002f, false)]
    public void Vector2EqualityIsWithinEpsilonPerComponent(float ax, float ay, float bx, float by, bool equal)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
    }

    [Fact]
    public void ExactEqualsKeepsHashingConsistent()
    {
        var a = new Vector2(1f, 0f);
        var b = new Vector2(1.000009f, 0f);
        Assert.True(a == b);
        // Equals has to be exact, because vectors that are equal must share a hash code, and a
        // tolerant Equals would let two with different hashes count as equal. Code using a vector
        // as a dictionary key depends on this.
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(new Vector2(1f, 0f)));
        Assert.Equal(a.GetHashCode(), new Vector2(1f, 0f).GetHashCode());
    }

    [Fact]
    public void Vector3EqualityChecksAllThreeComponents()
    {
        Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1.000009f, 2f, 3f));
        Assert.False(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3.00002f));
    }

    /// <summary>
    /// A vector as short as 0.000001 becomes zero, since dividing by so small a length would blow
    /// up rounding noise. (3, 4) has length 5 and becomes (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0.000001f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, -2f, 0f, -1f)]
    public void NormalizeScalesOrZeroes(float x, float y, float ex, float ey)
    {
        var v = new Vector2(x, y);
        v.Normalize();
        Assert.Equal(ex, v.x, 5);
        Assert.Equal(ey, v.y, 5);

        var v3 = new Vector3(x, y, 0f);
        v3.Normalize();
        Assert.Equal(ex, v3.x, 5);
        Assert.Equal(ey, v3.y, 5);
    }

    /// <summary>
    /// The first row has a zero vector, whose cosine would be 0 / 0; the expected angle is 0. In
    /// the parallel and opposite rows rounding can push the cosine past 1 or -1, where the arc
    /// cosine is NaN unless it is clamped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, Pi / 2f)]
    [InlineData(1f, 0f, -1f, 0f, Pi)]
    [InlineData(1f, 1f, 2f, 2f, 0f)] // parallel: the rounded cosine is just above 1
    [InlineData(1f, 1f, -3f, -3f, Pi)]
    [InlineData(0.1f, 0.7f, 0.3f, 2.1f, 0f)]
    public void AngleOfVectorsIsNeverNaN(float ax, float ay, float bx, float by, float expected)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(expected, Vector2.Angle(a, b), 5);
        Assert.Equal(expected, Vector3.Angle(new Vector3(a), new Vector3(b)), 5);
        // The mixed overloads take a Vector2 on either side and must agree with the pure Vector3
        // one.
        Assert.Equal(expected, Vector3.Angle(a, new Vector3(b)), 5);
        Assert.Equal(expected, Vector3.Angle(new Vector3(a), b), 5);
        Assert.Equal(expected, Vector3.Angle(a, b), 5);
    }

    [Fact]
    public void VectorFunctionsAngleClampsParallelButKeepsNoZeroGuard()
    {
        Assert.Equal(0f, VectorFunctions.Angle(new Vector2(1f, 1f), new Vector2(2f, 2f)), 5);
        Assert.Equal(Pi / 2f, VectorFunctions.Angle(new Vector2(1f, 0f), new Vector2(0f, 3f)), 5);
        // Here a zero vector does give NaN, unlike Vector2.Angle, so callers have to rule it out
        // themselves.
        Assert.True(float.IsNaN(VectorFunctions.Angle(new Vector2(1f, 0f), Vector2.zero)));
    }

    /// <summary>
    /// In the last row the dot product is -10 and the product of the lengths is 10, so the cosine
    /// is -1 and the angle Pi.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0f)]
    [InlineData(1, 0, 0, 1, Pi / 2f)]
    [InlineData(2, 2, 3, 3, 0f)]
    [InlineData(1, 2, -2, -4, Pi)]
    public void Vector2IntAngle(int ax, int ay, int bx, int by, float expected)
    {
        Assert.Equal(expected, Vector2Int.Angle(new Vector2Int(ax, ay), new Vector2Int(bx, by)), 5);
    }

    [Theory]
    [InlineData(1.5f, 4f, 6f)]
    [InlineData(-0.5f, 2f, 2f)]
    [InlineData(0.5f, 3f, 4f)]
    public void LerpClampsT(float t, float ex, float ey)
    {
        var r = Vector2.Lerp(new Vector2(2f, 2f), new Vector2(4f, 6f), t);
        // Assert.Equal goes through the exact Equals, so the clamped ends must be hit without any
        // rounding error.
        Assert.Equal(new Vector2(ex, ey), r);
        var r3 = Vector3.Lerp(new Vector3(2f, 2f, 0f), new Vector3(4f, 6f, 2f), t);
        // z runs from 0 to 2 while x runs from 2 to 4, so the expected z is x - 2.
        Assert.True(r3 == new Vector3(ex, ey, (ex - 2f)));
    }

    [Fact]
    public void BezierCurves()
    {
        // At 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 + 0.5 and y is 0.5.
        var q = Vector2.QuadraticCurve(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(2f, 0f), 0.5f);
        Assert.True(q == new Vector2(1f, 0.5f), q.ToString());
        // At 0.5 the weights are 0.125, 0.375, 0.375 and 0.125, which gives x = 0.375 + 0.125 and
        // y = 0.375 + 0.375.
        var c = Vector2.CubicCurve(Vector2.zero, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), 0.5f);
        Assert.True(c == new Vector2(0.5f, 0.75f), c.ToString());
        // A parameter of 2 is clamped to 1, so the end point comes back.
        Assert.True(Vector2.CubicCurve(Vector2.zero, Vector2.Up, Vector2.Right, new Vector2(5f, 5f), 2f) == new Vector2(5f, 5f));
    }

    [Fact]
    public void DistancesAndArithmetic()
    {
        Assert.Equal(5f, Vector2.Distance(new Vector2(0f, 0f), new Vector2(3f, 4f)), 5);
        // Vector2.Distance ignores z, so the 12 has no effect; the Vector3 version below counts it
        // and gives 13.
        Assert.Equal(5f, Vector2.Distance(new Vector3(0f, 0f, 0f), new Vector3(3f, 4f, 12f)), 5);
        Assert.Equal(13f, Vector3.Distance(new Vector3(0f, 0f, 0f), new Vector3(3f, 4f, 12f)), 5);
        Assert.Equal(5f, Vector2Int.Distance(new Vector2Int(0, 0), new Vector2Int(3, 4)), 5);
        Assert.True(new Vector2(1f, 2f) * new Vector2(3f, 4f) == new Vector2(3f, 8f));
        Assert.True(new Vector2(3f, 8f) / new Vector2(3f, 4f) == new Vector2(1f, 2f));
        Assert.True(2f * new Vector2(1f, 2f) == new Vector2(1f, 2f) * 2f);
        // Integer division truncates towards zero, so -7 / 2 is -3 and not -4.
        Assert.Equal(new Vector2Int(-3, 3), new Vector2Int(-7, 7) / 2);
        Assert.Equal(new Vector2Int(2, 4), 2 * new Vector2Int(1, 2));
        Assert.Equal(new Vector2Int(-1, 0), Vector2Int.Left);
        Assert.True(Vector2.Down == new Vector2(0f, -1f));
        Assert.True(new Vector2Int(1, 2) != new Vector2Int(1, 3));
    }
}
