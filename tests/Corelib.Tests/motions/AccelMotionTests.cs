/*
 * Checks uniformly accelerated motion, where the offset over a time T is u * T + a * T² / 2 and
 * the speed at the end is u + a * T. Different argument sets give different known quantities, and
 * AccelMotion has to derive the missing ones. The tests compare total time, finish position and
 * finish speed with hand-computed numbers, then either query PositionAtTime, which needs no
 * update, or advance the motion with Update. Near compares vectors axis by axis.
 */
using Brem.BremLib;

namespace Corelib.Tests.Motions;

public class AccelMotionTests
{
    /// <summary>
    /// A NaN on either axis fails as well, because comparing NaN with the tolerance gives false.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-2f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance,
            $"expected {expected}, got {actual}");
    }

    private static readonly Vector2 S = new(1f, 2f);

    /// <summary>
    /// Sets 2, 3, 5, 6 and 7 describe the same motion from rest with a = 80. Set 1 has a = 40, so
    /// 10 = 0.5u + 5 gives u = 10, a finish speed of 30 and 1 + 2.5 + 1.25 = 4.75 at half-time. Set
    /// 4 starts at 40 and must brake with a = -80 to cover 10, ending at 0. Set 8 takes no start
    /// position and begins at the origin.
    /// </summary>
    public static TheoryData<string, Motion.ArgsSet, float, float, float, float, float, float> SetUps => new()
    {
        // name, args, total time, finish x, finish y, finish speed x, finish speed y, position at half-time x
        { "1 accel", new AccelMotion.ArgsSet1(S, new Vector2(11f, 2f), new Vector2(40f, 0f), 0.5f), 0.5f, 11f, 2f, 30f, 0f, 4.75f },
        { "2 startSpeed", new AccelMotion.ArgsSet2(S, new Vector2(11f, 2f), Vector2.zero, 0.5f), 0.5f, 11f, 2f, 40f, 0f, 3.5f },
        { "3 offset accel", new AccelMotion.ArgsSet3(S, new Vector2(10f, 0f), new Vector2(80f, 0f), 0.5f), 0.5f, 11f, 2f, 40f, 0f, 3.5f },
        { "4 offset startSpeed", new AccelMotion.ArgsSet4(S, new Vector2(10f, 0f), new Vector2(40f, 0f), 0.5f), 0.5f, 11f, 2f, -0f, 0f, 8.5f },
        { "5 speeds time", new AccelMotion.ArgsSet5(S, new Vector2(0f, 0f), new Vector2(40f, 0f), 0.5f), 0.5f, 11f, 2f, 40f, 0f, 3.5f },
        { "6 speeds finish", new AccelMotion.ArgsSet6(S, new Vector2(11f, 2f), Vector2.zero, new Vector2(40f, 0f)), 0.5f, 11f, 2f, 40f, 0f, 3.5f },
        { "7 speeds offset", new AccelMotion.ArgsSet7(S, new Vector2(10f, 0f), Vector2.zero, new Vector2(40f, 0f)), 0.5f, 11f, 2f, 40f, 0f, 3.5f },
        { "8 speed accel time", new AccelMotion.ArgsSet8(Vector2.zero, new Vector2(80f, 0f), 0.5f), 0.5f, 10f, 0f, 40f, 0f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void EveryArgumentSetGivesTheSameKindOfMotion(string name, Motion.ArgsSet args, float time,
        float fx, float fy, float vx, float vy, float halfX)
    {
        var motion = new AccelMotion(args);
        Assert.Equal(time, motion.TotalTime, 4);
        Near(new Vector2(fx, fy), motion.FinishPos);
        Near(new Vector2(vx, vy), motion.FinishSpeed);
        Assert.Equal(halfX, motion.PositionAtTime(time / 2f).x, 2);
        // Overshoots by 0.1 on purpose: the motion must stop at its finish instead of running past
        // it.
        motion.Update(time + 0.1f);
        Assert.True(motion.IsFinished, name);
        Near(new Vector2(fx, fy), motion.CurrentPosition);
    }

    [Fact]
    public void InitialSpeedSetUpFromTheExample()
    {
        var motion = new AccelMotion(new AccelMotion.ArgsSet2(Vector2.zero, new Vector2(10f, 0f), Vector2.zero, 0.5f));
        // With u = 0, an offset of 10 in 0.5 s needs a = 80: a quarter second covers 40 * 0.0625 =
        // 2.5, and the final speed is 80 * 0.5 = 40.
        Near(new Vector2(2.5f, 0f), motion.PositionAtTime(0.25f));
        Near(new Vector2(40f, 0f), motion.FinishSpeed);
    }

    [Fact]
    public void ZeroAccelerationOffsetMovesAtConstantSpeed()
    {
        var start = new Vector2(3f, 7f);
        var motion = new AccelMotion(new AccelMotion.ArgsSet3(start, new Vector2(0f, 100f), Vector2.zero, 0.5f));
        // Without acceleration the start speed is simply offset over time, 100 / 0.5 = 200, and it
        // holds until the end.
        Near(new Vector2(0f, 200f), motion.CurrentSpeed, 0.1f);
        Near(new Vector2(0f, 200f), motion.FinishSpeed);
        motion.Update(0.5f);
        Near(start + new Vector2(0f, 100f), motion.CurrentPosition);
    }

    [Theory]
    [InlineData(0f, -100f, 0f, 0f)] // straight down at constant speed: negative
    [InlineData(-5f, 0f, -30f, 0f)] // turns back: starts at +10, ends at -20
    [InlineData(30f, 40f, 0f, 0f)] // diagonal: each axis keeps its own speed
    [InlineData(30f, -40f, 10f, 20f)]
    public void FinishSpeedAgreesWithTheTrajectory(float ox, float oy, float ax, float ay)
    {
        // With T = 1 the start speed is offset - a / 2 and the finish speed is offset + a / 2. For
        // the last row that gives (25, -50) at the start and (35, -30) at the end.
        var motion = new AccelMotion(new AccelMotion.ArgsSet3(Vector2.zero, new Vector2(ox, oy), new Vector2(ax, ay), 1f));
        // The finish speed must agree with the numeric speed of the trajectory at its end.
        var numeric = (motion.PositionAtTime(1f) - motion.PositionAtTime(1f - Motion.MIN_TIME_STEP)) / Motion.MIN_TIME_STEP;
        // The backward difference lags the true end speed by a * MIN_TIME_STEP / 2, hence the
        // wider tolerance.
        Near(numeric, motion.FinishSpeed, 0.1f);
        Assert.False(float.IsNaN(motion.FinishSpeed.x) || float.IsNaN(motion.FinishSpeed.y));
    }

    [Fact]
    public void MotionThatTurnsBackHasItsTrueFinishSpeed()
    {
        // u = 10, a = -30, T = 1: the offset is 10 - 15 = -5 and the speed at the end is -20.
        var motion = new AccelMotion(new AccelMotion.ArgsSet8(new Vector2(10f, 0f), new Vector2(-30f, 0f), 1f));
        Near(new Vector2(-5f, 0f), motion.FinishPos);
        Near(new Vector2(-20f, 0f), motion.FinishSpeed);
        // The same motion given by its finish instead of its start speed: -5 = u - 15 gives u = 10
        // again, so the finish speed must match too.
        var set1 = new AccelMotion(new AccelMotion.ArgsSet1(Vector2.zero, new Vector2(-5f, 0f), new Vector2(-30f, 0f), 1f));
        Near(new Vector2(-20f, 0f), set1.FinishSpeed);
    }

    [Fact]
    public void BothSpeedsWithoutMovementOnOneAxisCountThatAxisAsZeroTime()
    {
        // Time follows from 2 * offset / (u + v). On x that would be 0 / 0, so the total must come
        // from y alone: 2 * 10 / 20 = 1.
        var motion = new AccelMotion(new AccelMotion.ArgsSet6(Vector2.zero, new Vector2(0f, 10f), Vector2.zero, new Vector2(0f, 20f)));
        Assert.Equal(1f, motion.TotalTime, 4);
        Near(new Vector2(0f, 10f), motion.PositionAtTime(1f));
    }

    [Fact]
    public void SpeedSetStartsAtOriginUntilRecalculated()
    {
        var motion = new AccelMotion(new AccelMotion.ArgsSet8(new Vector2(2f, 0f), Vector2.zero, 1f));
        Near(Vector2.zero, motion.StartPos);
        // Recalc supplies the start that set 8 lacks, and the finish moves with it: 5 + 2 * 1 = 7
        // on x.
        motion.Recalc(new Vector2(5f, 5f));
        Near(new Vector2(5f, 5f), motion.StartPos);
        Near(new Vector2(7f, 5f), motion.FinishPos);
    }
}
