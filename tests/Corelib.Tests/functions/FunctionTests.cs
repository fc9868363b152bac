/*
 * Covers numeric functions: stepped, ranged, limited, mirrored and interpolated ones, tangents of
 * scalar and two-component functions, and functions driven by elapsed time. The small private
 * subclasses supply known formulas, so that the results of the base classes can be worked out by
 * hand.
 */
using Brem.BremLib;

namespace Corelib.Tests.Functions;

public class FunctionTests
{
    private sealed class Chained : Function
    {
        /// <summary>
        /// Value adds a constant 1 to whatever the root yields, which makes the chaining visible as
        /// a sum.
        /// </summary>
        public Chained(Function root) => RootFunction = root;
        protected override float Value(float x) => 1f;
    }

    private sealed class Parabola : Vector2Function
    {
        protected override float ValueX(float z) => z;
        protected override float ValueY(float z) => z * z;
    }

    private sealed class LinearOverTime : TimeFunction
    {
        public LinearOverTime(float total) : base(total)
        {
        }

        /// <summary>
        /// The value is twice the elapsed time, so CurrentValue shows directly how much time was
        /// counted.
        /// </summary>
        protected override Function CreateFunction() => new LinearFunction(2f, 0f);
    }

    /// <summary>
    /// An odd ceiling of x gives the first value and an even one the second: 0.5 rounds up to 1 and
    /// gives 1, while -0.5 rounds up to 0 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(-0.5f, 2f)]
    [InlineData(-1.5f, 1f)]
    public void StepFunctionAlternatesByCeilingParity(float x, float expected)
    {
        Assert.Equal(expected, new StepFunction(1f, 2f, 1f).CalculateValue(x));
    }

    /// <summary>
    /// Each of the five ranges is 2 wide. A shared boundary belongs to the range below it, so 4
    /// lies in range 1, and values outside 0 to 10 give -1.
    /// </summary>
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(10f, 4)]
    [InlineData(2f, 0)]
    [InlineData(-1f, -1)]
    [InlineData(11f, -1)]
    public void RangeFunctionPutsBoundariesInTheLowerRange(float value, int expected)
    {
        var ranges = new RangeFunction(0f, 10f, 5);
        Assert.Equal(expected, ranges.GetRange(value));
        Assert.Equal(2f, ranges.GetStepMin(1));
        Assert.Equal(4f, ranges.GetStepMax(1));
    }

    [Fact]
    public void RangeFunctionKeepsItsMaximumDespiteRounding()
    {
        // A third of 0.7 is not exact in floating point, so dividing the maximum by it can land
        // just above 3. The maximum must still fall in the last range, 2.
        var ranges = new RangeFunction(0f, 0.7f, 3);
        Assert.Equal(2, ranges.GetRange(0.7f));
    }

    [Fact]
    public void LimitsRootsAndReflection()
    {
        var line = new LinearFunction(2f, 1f) { LeftLimit = 0f, RightLimit = 10f };
        Assert.Equal(Function.ResultType.OUT_OF_LIMIT, line.GetValue(-1f).ResultType);
        // Outside the limits the value is 0, so callers need ResultType to tell this from a real
        // zero.
        Assert.Equal(0f, line.GetValue(11f).Value);
        var inside = line.GetValue(3f);
        Assert.Equal(Function.ResultType.VALUE, inside.ResultType);
        Assert.Equal(7f, inside.Value);
        Assert.Equal(float.MinValue, new LinearFunction(1f, 0f).LeftLimit);

        // The root gives 2 * 3 + 1 = 7 and the chained function adds its own 1.
        Assert.Equal(8f, new Chained(line).CalculateValue(3f));

        var reflection = new ReflectionFunction(0f, 10f, 100f, 0f);
        // The interval 0 to 10 maps onto 100 down to 0, so 2.5 gives 100 - 25. Inputs beyond
        // either end hold that end's value.
        Assert.Equal(75f, reflection.CalculateValue(2.5f), 3);
        Assert.Equal(0f, reflection.CalculateValue(20f));
        Assert.Equal(100f, reflection.CalculateValue(-5f));
        // The bounds are those of the output, sorted, although they were passed as 100 and 0.
        Assert.Equal(0f, reflection.MinX);
        Assert.Equal(100f, reflection.MaxX);
    }

    [Fact]
    public void TangentIsTheUndividedStep()
    {
        var line = new LinearFunction(1f, 0f);
        var t = line.Tangent(2f);
        // The tangent is the raw pair of x step and rise. For slope 1 both are MIN_TIME_STEP.
        Assert.Equal(Function.MIN_TIME_STEP, t.x);
        Assert.Equal(Function.MIN_TIME_STEP, t.y, 6);
        Assert.Equal(MathF.PI / 4f, line.ElevationAngle(2f), 0.01f);
        var orth = line.Orth(2f);
        // The normal is the tangent turned a quarter clockwise: (x, y) becomes (y, -x).
        Assert.Equal(t.y, orth.x);
        Assert.Equal(-t.x, orth.y);
        Assert.Equal(0f, new LinearFunction(0f, 3f).ElevationAngle(1f));
    }

    [Fact]
    public void Vector2FunctionTangentsPerComponent()
    {
        var f = new Parabola();
        Assert.Equal(new Vector2(2f, 4f), f.CalculateValue(2f));
        var t = f.Tangent(0f);
        // First belongs to the x component, which equals z and so rises by one step. Second
        // belongs to z * z, which is flat at 0.
        Assert.Equal(Vector2Function.MIN_TIME_STEP, t.First.y, 6);
        Assert.Equal(0f, t.Second.y, 6);
        var angles = f.ElevationAngles(0f);
        Assert.Equal(MathF.PI / 4f, angles.x, 0.01f);
        Assert.Equal(0f, angles.y, 2);
        Assert.Equal(0f, Vector2Function.PairF.Zero.First);
        Assert.Equal(t.First.y, f.Orth(0f).First.x);
    }

    [Fact]
    public void TimeFunctionFinishesOneUpdateAfterReachingItsTotalAndKeepsFinishing()
    {
        var f = new LinearOverTime(0.2f);
        int updated = 0, finished = 0;
        f.Updated += _ => updated++;
        f.Finished += _ => finished++;
        f.Update(0.1f);
        f.Update(0.1f);
        Assert.Equal(2, updated);
        // The second update brings the time to the total of 0.2 but does not finish. The third and
        // fourth each raise Finished.
        Assert.False(f.IsFinished);
        Assert.Equal(0.4f, f.CurrentValue, 4);
        f.Update(0.1f);
        f.Update(0.1f);
        Assert.True(f.IsFinished);
        Assert.Equal(2, finished);
        f.Reset();
        Assert.False(f.IsFinished);
        f.SetTime(0.05f);
        Assert.Equal(0.1f, f.CurrentValue, 4);
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(2f, 4f)]
    public void LerpFunctionClamps(float t, float expected)
    {
        Assert.Equal(expected, LerpFunction.Get(2f, 4f, t));
    }
}
