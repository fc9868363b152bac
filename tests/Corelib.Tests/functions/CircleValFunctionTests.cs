/*
 * Drives a ring of values with fixed time steps and checks the running head, the fading tail
 * behind it and the run down to zero after Stop. The tests read the ring through GetValue and
 * count its Updated events.
 */
using Brem.BremLib;

namespace Corelib.Tests.Functions;

public class CircleValFunctionTests
{
    private static float[] Values(CircleValFunction ring, int amount) =>
        Enumerable.Range(0, amount).Select(ring.GetValue).ToArray();

    [Fact]
    public void HeadLightsAndTheRestFadeBehindIt()
    {
        var ring = new CircleValFunction(4, 1f, 0.25f, 0.1f);
        var changed = new List<int[]>();
        ring.Updated += (r, indexes) => changed.Add(indexes.ToArray());

        ring.Update(0.1f);
        Assert.Equal(new[] { 1f, 0f, 0f, 0f }, Values(ring, 4));
        ring.Update(0.1f);
        Assert.Equal(new[] { 0.75f, 1f, 0f, 0f }, Values(ring, 4));
        // Indexes are reported from the head backwards with wrap-around: head 1, then 0, 3, 2.
        Assert.Equal(new[] { 1, 0, 3, 2 }, changed[1]);
        // Half of the 0.1 interval has passed, so no step is due.
        ring.Update(0.05f);
        Assert.Equal(2, changed.Count);
    }

    [Fact]
    public void StopRunsUntilDarkThenCallsBackOnce()
    {
        var ring = new CircleValFunction(3, 1f, 0.5f, 1f);
        ring.Update(1f);
        ring.Update(1f);
        int stopped = 0, steps = 0;
        ring.Updated += (_, _) => steps++;
        ring.Stop(f => stopped++);
        // The limit of 10 keeps the test from hanging if the callback never comes.
        for (int i = 0; i < 10 && stopped == 0; i++)
            ring.Update(1f);
        Assert.Equal(1, stopped);
        Assert.All(Values(ring, 3), v => Assert.Equal(0f, v));
        int stepsAtStop = steps;
        ring.Update(1f);
        Assert.Equal(stepsAtStop, steps);
    }
}
