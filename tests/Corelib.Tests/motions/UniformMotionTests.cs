/*
 * Checks UniformMotion together with the behaviour it shows as a Motion: clamping at the total
 * time, returned leftover time, events, start and stop, root motion, Recalc and the derived
 * direction values. A test builds a motion from an argument set, advances it with Update and
 * compares position, time and event order. The total time is either given or derived from speed
 * and distance along a priority axis. Zero time, zero length and an argument set of another motion
 * type are covered as edge cases.
 */
using Brem.BremLib;

namespace Corelib.Tests.Motions;

public class UniformMotionTests
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void ClampsAtItsTotalTimeReturnsTheRestAndRaisesUpdatedThenFinished()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(new Vector2(0f, 180f), Vector2.zero, 0.5f));
        var events = new List<string>();
        motion.Updated += _ => events.Add("updated");
        motion.Finished += _ => events.Add("finished");
        // Recorded to show that Update does not raise Started: the lists compared below do not
        // contain it.
        motion.Started += _ => events.Add("started");

        Assert.Equal(0f, motion.Update(0.2f));
        // The speed is -180 / 0.5 = -360 per second, so 0.2 s moves the point by -72, from 180 to
        // 108.
        Near(new Vector2(0f, 108f), motion.CurrentPosition);
        Near(new Vector2(0f, -72f), motion.DeltaPosition);
        Assert.Equal(0f, motion.Update(0.2f));
        Near(new Vector2(0f, 36f), motion.CurrentPosition);
        Assert.Equal(new[] { "updated", "updated" }, events);

        events.Clear();
        float rest = motion.Update(0.2f);
        // Only 0.1 s was left, so half of the step comes back and the time stops at exactly 0.5.
        Assert.Equal(0.1f, rest, 4);
        Near(Vector2.zero, motion.CurrentPosition);
        Assert.True(motion.IsFinished);
        Assert.Equal(0.5f, motion.CurrentTime);
        Assert.Equal(0f, motion.RemainTime);
        Assert.Equal(new[] { "updated", "finished" }, events);

        events.Clear();
        // A finished motion returns 0, not the unused 0.2, and raises nothing.
        Assert.Equal(0f, motion.Update(0.2f));
        Assert.Empty(events);
    }

    [Fact]
    public void StopInsideUpdatedFinishesInTheSameUpdate()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(10f, 0f), 1f));
        int finished = 0;
        // Stops the motion from within its own event at 0.1 of 1 s. Finished must follow in the
        // same Update, and once, not again on the next call.
        motion.Updated += m => m.StopMotion();
        motion.Finished += _ => finished++;
        motion.Update(0.1f);
        Assert.Equal(1, finished);
        Assert.Equal(0f, motion.Update(0.1f));
    }

    [Fact]
    public void SetUpsByOffsetAndBySpeed()
    {
        var byOffset = new UniformMotion(new UniformMotion.ArgsSet3(new Vector2(1f, 1f), new Vector2(4f, 0f), 2f));
        Near(new Vector2(5f, 1f), byOffset.FinishPos);
        Near(new Vector2(3f, 1f), byOffset.PositionAtTime(1f));

        var bySpeed = new UniformMotion(new UniformMotion.ArgsSet2(Vector2.zero, new Vector2(10f, 4f),
            new Vector2(5f, 1f), Motion.PriorityAxis.X));
        Assert.Equal(2f, bySpeed.TotalTime);
        // The time comes from x: 10 / 5 = 2 s. In that time y covers 1 * 2 = 2, although the
        // requested finish has y = 4.
        Near(new Vector2(10f, 2f), bySpeed.PositionAtTime(2f)); // only the priority axis arrives

        var byY = new UniformMotion(new UniformMotion.ArgsSet4(Vector2.zero, new Vector2(0f, 6f),
            new Vector2(0f, 3f), Motion.PriorityAxis.Y));
        // Set 4 takes an offset in place of a finish, and y decides the time: 6 / 3 = 2.
        Assert.Equal(2f, byY.TotalTime);
    }

    [Fact]
    public void RootMotionIsAddedAndResetButNotAdvanced()
    {
        var root = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(0f, 10f), 1f));
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(10f, 0f), 1f, root));
        motion.Update(0.5f);
        // Own movement (5, 0) plus the root's position at the same 0.5 s, (0, 5). The root is
        // sampled at that time without being updated, so its own clock stays at 0.
        Near(new Vector2(5f, 5f), motion.CurrentPosition);
        Assert.Equal(0f, root.CurrentTime);
        root.Update(0.3f);
        // Reset does reach the root: the 0.3 s it was advanced by hand is cleared as well.
        motion.Reset();
        Assert.Equal(0f, root.CurrentTime);
    }

    [Fact]
    public void ZeroTimeFinishesAtItsFinishOnTheFirstUpdateWithoutNaN()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(3f, 4f), 0f));
        // No time is needed, so the whole step is returned and the point jumps to its finish.
        // Dividing the offset by the zero time must not leak NaN into the speed.
        Assert.Equal(0.25f, motion.Update(0.25f));
        Assert.True(motion.IsFinished);
        Near(new Vector2(3f, 4f), motion.CurrentPosition);
        Assert.False(float.IsNaN(motion.CurrentSpeed.x));
    }

    [Fact]
    public void TrajectoryShareAndElevation()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(10f, 10f), 1f));
        Assert.Equal(0f, motion.TrajectoryTraveledPerc01());
        Assert.Equal(MathF.PI / 4f, motion.ElevationAngle, 3);
        motion.Update(0.5f);
        Assert.Equal(0.5f, motion.TrajectoryTraveledPerc01(), 4);
        motion.Update(1f);
        Assert.Equal(1f, motion.TrajectoryTraveledPerc01(), 4);

        var down = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(0f, -5f), 1f));
        // Straight down is reported as 270 degrees, 1.5π, rather than as -π / 2.
        Assert.Equal(1.5f * MathF.PI, down.ElevationAngle, 3);

        var still = new UniformMotion(new UniformMotion.ArgsSet1(new Vector2(2f, 2f), new Vector2(2f, 2f), 1f));
        // Start and finish coincide, so a share by distance would be 0 / 0. The share is 0 before
        // the motion has finished and 1 afterwards.
        Assert.Equal(0f, still.TrajectoryTraveledPerc01());
        still.Update(2f);
        Assert.Equal(1f, still.TrajectoryTraveledPerc01());
    }

    [Fact]
    public void SpeedsTangentOrthAndRecalc()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(4f, 2f), 2f));
        Near(new Vector2(2f, 1f), motion.CurrentSpeed, 0.05f);
        Near(new Vector2(2f, 1f), motion.FinishSpeed, 0.05f);
        // Tangent equals the speed and is not scaled to length 1. Orth is that vector turned a
        // quarter clockwise: (2, 1) becomes (1, -2).
        Near(motion.CurrentSpeed, motion.Tangent);
        Near(new Vector2(1f, -2f), motion.Orth, 0.05f);

        motion.Update(1f);
        motion.Recalc(new Vector2(10f, 10f));
        Assert.Equal(0f, motion.CurrentTime);
        Assert.False(motion.IsFinished);
        Near(new Vector2(10f, 10f), motion.CurrentPosition);
        // With a set given by start and finish, Recalc replaces the start and keeps the finish, so
        // the offset changes. The time goes back to 0.
        Near(new Vector2(4f, 2f), motion.FinishPos);
    }

    [Fact]
    public void ForeignArgumentSetIsIgnored()
    {
        // Compiles because the constructor takes the common base Motion.ArgsSet. The set is
        // skipped without an exception, which leaves time and positions at zero.
        var motion = new UniformMotion(new AccelMotion.ArgsSet3(new Vector2(5f, 5f), new Vector2(1f, 1f), Vector2.zero, 1f));
        Assert.Equal(0f, motion.TotalTime);
        Near(Vector2.zero, motion.StartPos);
        Near(Vector2.zero, motion.FinishPos);
        Near(Vector2.zero, motion.CurrentPosition);
    }

    [Fact]
    public void StartMotionUnfinishesOnlyAwayFromTheFinishAndRaisesStarted()
    {
        var motion = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(1f, 0f), 1f));
        int started = 0;
        motion.Started += _ => started++;
        motion.StopMotion();
        // Stopped at time 0, away from the finish, so starting makes the motion run again.
        motion.StartMotion();
        Assert.False(motion.IsFinished);
        motion.Update(2f);
        // At the finish the motion stays finished, but Started is still raised, hence the count of
        // 2.
        motion.StartMotion();
        Assert.True(motion.IsFinished);
        Assert.Equal(2, started);
    }
}
