/*
 * Checks the change events and operators of FloatValue and IntValue, which differ in two ways that
 * matter to callers. FloatValue reports old minus new and its operators leave both operands alone,
 * while IntValue reports new minus old and its + and - change the left operand itself.
 */
using Brem.BremLib;

namespace Corelib.Tests.Data;

public class AmountTests
{
    [Fact]
    public void FloatValueReportsOldMinusNewAndIgnoresNoChange()
    {
        var value = new FloatValue(2f);
        var deltas = new List<float>();
        value.ValueChanged += (v, d) => { Assert.Same(value, v); deltas.Add(d); };

        Assert.Same(value, value.Add(0.5f));
        Assert.Equal(2.5f, value.Amount);
        value.Add(0f);
        value.Sub(1.5f);
        // Add(0.5) gives 2 - 2.5 = -0.5 and Sub(1.5) gives 2.5 - 1 = 1.5; Add(0) raises nothing.
        Assert.Equal(new[] { -0.5f, 1.5f }, deltas);
        Assert.Equal(1f, (float)value);
        Assert.False(value.IsZero);
        value.Sub(1f);
        Assert.True(value.IsZero);
    }

    [Fact]
    public void FloatValueOperatorsMakeNewValues()
    {
        var a = new FloatValue(2f);
        var b = new FloatValue(3f);
        int raised = 0;
        a.ValueChanged += (_, _) => raised++;
        FloatValue sum = a + b;
        Assert.NotSame(a, sum);
        Assert.Equal(5f, sum.Amount);
        Assert.Equal(-1f, (a - b).Amount);
        Assert.Equal(2.5f, (a + 0.5f).Amount);
        Assert.Equal(1.5f, (a - 0.5f).Amount);
        float left = 10f + a;
        Assert.Equal(12f, left);
        Assert.Equal(8f, 10f - a);
        Assert.Equal(2f, a.Amount);
        Assert.Equal(3f, b.Amount);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void IntValueOperatorsChangeTheLeftOperandInPlace()
    {
        var value = new IntValue(2);
        var deltas = new List<int>();
        value.ValueChanged += (_, d) => deltas.Add(d);

        var result = value + 3;
        Assert.Same(value, result);
        Assert.Equal(5, value.Amount);
        value = value - new IntValue(1);
        value.Add(new IntValue(0));
        _ = value + 0;
        value.Sub(new IntValue(2));
        // The value runs 2, 5, 4, 2, so the deltas are 3, -1 and -2; adding zero, by method or
        // operator, raises nothing.
        Assert.Equal(new[] { 3, -1, -2 }, deltas);
        Assert.Equal(2, (int)value);
        // With the number on the left the value is only read, and it is still 2 afterwards.
        Assert.Equal(12, 10 + value);
        Assert.Equal(8, 10 - value);
        Assert.Equal(2, value.Amount);
        Assert.False(value.IsZero);
    }
}
