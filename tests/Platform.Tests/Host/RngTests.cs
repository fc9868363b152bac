/*
 * Checks that Rng repeats its draws for the same seed, that Reseed starts the sequence over, and
 * that ranges keep their limits. The bound checks look at 2000 draws per kind.
 */
using Platform.Host;

namespace Platform.Tests.Host;

public sealed class RngTests
{
    [Fact]
    public void SameSeedGivesTheSameDrawsAndReseedRestarts()
    {
        var a = new Rng(42);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)).ToArray();
        var b = new Rng(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 100)).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => new Rng(43)).Select(r => r.Range(0, 100)).ToArray());
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)).ToArray());
    }

    [Fact]
    public void RangesKeepTheirBounds()
    {
        var rng = new Rng(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => rng.Range(2, 5)).ToHashSet();
        // The integer upper bound is exclusive: Range(2, 5) gives 2, 3 and 4. An empty range such
        // as Range(3, 3) returns its lower bound.
        Assert.Equal([2, 3, 4], ints.Order());
        Assert.Equal(3, rng.Range(3, 3));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => rng.Range(0.25f, 0.75f)), f => Assert.InRange(f, 0.25f, 0.75f));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => rng.Value), f => Assert.InRange(f, 0f, 1f));
    }
}
