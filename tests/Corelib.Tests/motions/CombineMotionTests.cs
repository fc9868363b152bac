/*
 * Checks that CombineMotion plays several motions one after another as if they were one. Time that
 * a finished part leaves over flows into the next part within the same Update, and what remains
 * after the last part is returned to the caller. Parts come either through ArgsSet1 or one by one
 * through AddMotion, which returns the combined motion and so can be chained. The tests cover the
 * joins between parts, events, Reset, Recalc, ClearAll and a motion without parts.
 */
using Brem.BremLib;

namespace Corelib.Tests.Motions;

public class CombineMotionTests
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance,
            $"expected {expected}, got {actual}");
    }

    // By offset, so that a part moved to the previous part's end keeps its own length.
    private static UniformMotion Part(float dx, float time) =>
        new(new UniformMotion.ArgsSet3(Vector2.zero, new Vector2(dx, 0f), time));

    [Fact]
    public void LeftoverOfAFinishedPartRunsTheNextPartInTheSameUpdate()
    {
        var first = Part(10f, 0.5f);
        var second = Part(5f, 0.25f);
        var combined = new CombineMotion(new CombineMotion.ArgsSet1(new Motion[] { first, second }));
        int updated = 0, finished = 0, secondStarted = 0;
        combined.Updated += _ => updated++;
        combined.Finished += _ => finished++;
        second.Started += _ => secondStarted++;

        Assert.Equal(0f, combined.Update(0.6f));
        // Updated is raised once for each part that ran: 0.5 s finishes the first, and the
        // remaining 0.1 s moves the second at 5 / 0.25 = 20 per second, to 10 + 2 = 12.
        Assert.Equal(2, updated);
        Assert.Equal(1, secondStarted);
        Assert.Equal(0.6f, combined.CurrentTime, 4);
        Assert.Equal(0.1f, second.CurrentTime, 4);
        Near(new Vector2(12f, 0f), combined.CurrentPosition); // the second part starts at the first's end
        Assert.Equal(0, finished);

        // 0.15 s of the second part is left, so 0.4 - 0.15 = 0.25 comes back unused.
        Assert.Equal(0.25f, combined.Update(0.4f), 4);
        Assert.True(combined.IsFinished);
        Assert.Equal(1, finished);
        // Once finished, Update returns 0 and not the time passed in, unlike the call that
        // finishes the motion.
        Assert.Equal(0f, combined.Update(0.1f));
    }

    [Fact]
    public void OneLongUpdateFinishesOnceAndReturnsTheRest()
    {
        var combined = new CombineMotion(new CombineMotion.ArgsSet1(new Motion[] { Part(10f, 0.5f), Part(5f, 0.25f) }));
        int finished = 0;
        combined.Finished += _ => finished++;
        Assert.Equal(0.25f, combined.Update(1f), 4);
        // Two parts end within this one call, yet the combined motion reports a single finish.
        Assert.Equal(1, finished);
        Assert.Equal(0.75f, combined.TotalTime);
    }

    [Fact]
    public void PositionAtTimeCoversBothEnds()
    {
        var combined = new CombineMotion(new CombineMotion.ArgsSet1(new Motion[] { Part(10f, 0.5f), Part(5f, 0.25f) }));
        // At 0.5 the two parts meet, and the first's end and the second's start are the same
        // point. Outside the range 0 to 0.75 the position is clamped to the nearest end.
        Near(new Vector2(10f, 0f), combined.PositionAtTime(0.5f));
        Near(new Vector2(12f, 0f), combined.PositionAtTime(0.6f));
        Near(new Vector2(15f, 0f), combined.PositionAtTime(0.75f)); // at its total time: the last finish
        Near(new Vector2(15f, 0f), combined.PositionAtTime(2f));
        Near(Vector2.zero, combined.PositionAtTime(-1f));
        Near(new Vector2(20f, 0f), combined.FinishSpeed, 0.5f);
        Near(new Vector2(15f, 0f), combined.FinishPos);
        Near(Vector2.zero, combined.StartPos);
    }

    [Fact]
    public void ASecondSetUpDoesNotAddOntoTheOldTotalTime()
    {
        var args = new CombineMotion.ArgsSet1(new Motion[] { Part(10f, 0.5f), Part(5f, 0.25f) });
        var combined = new CombineMotion(args);
        // Sets the same parts up again. If their times were added to the old total, it would read
        // 1.5 instead of 0.75.
        combined.Recalc(Vector2.zero);
        Assert.Equal(0.75f, combined.TotalTime, 4);
        Near(new Vector2(15f, 0f), combined.PositionAtTime(0.75f));
        combined.Update(1f);
        Assert.True(combined.IsFinished);

        combined.ClearAll();
        Assert.Equal(0f, combined.TotalTime);
        Assert.Equal(0f, combined.Update(0.1f));
        // The motion had finished before ClearAll, so adding a part must also make it unfinished
        // again, or the next Update would do nothing.
        combined.AddMotion(Part(2f, 1f));
        Assert.Equal(1f, combined.TotalTime);
        Assert.False(combined.IsFinished);
        combined.Update(0.5f);
        Near(new Vector2(1f, 0f), combined.CurrentPosition);
    }

    [Fact]
    public void WithoutPartsItReportsNotImplementedWhereItCannotAnswer()
    {
        var combined = new CombineMotion();
        // Throws checks the exact type: StartPos and Reset give NotImplementedException, while
        // FinishPos gives ArgumentOutOfRangeException. Update and the position queries answer with
        // zero instead.
        Assert.Throws<NotImplementedException>(() => combined.StartPos);
        Assert.Throws<NotImplementedException>(() => combined.Reset());
        Assert.Throws<ArgumentOutOfRangeException>(() => combined.FinishPos);
        Assert.Equal(0f, combined.Update(0.1f));
        Near(Vector2.zero, combined.CurrentPosition);
        Near(Vector2.zero, combined.PositionAtTime(0f));
    }

    [Fact]
    public void ResetRestartsFromTheFirstPart()
    {
        var first = Part(10f, 0.5f);
        var combined = new CombineMotion().AddMotion(first).AddMotion(Part(5f, 0.5f));
        combined.Update(0.7f);
        // Called 0.2 s into the second part, at x = 12, so both the current part and the times
        // have to go back.
        combined.Reset();
        Assert.Equal(0f, combined.CurrentTime);
        Assert.False(combined.IsFinished);
        combined.Update(0.25f);
        Near(new Vector2(5f, 0f), combined.CurrentPosition);
        // The delta counts from the restarted position 0; measured from the 12 before the reset it
        // would be -7.
        Near(new Vector2(5f, 0f), combined.DeltaPosition);
    }

    [Fact]
    public void EqualTimeRangesAreADuplicateKey()
    {
        var combined = new CombineMotion().AddMotion(Part(0f, 0f));
        // Parts are keyed by the time range they cover. Two parts of zero length both cover 0 to
        // 0, so the second one collides with the first.
        Assert.Throws<ArgumentException>(() => combined.AddMotion(Part(0f, 0f)));
    }
}
