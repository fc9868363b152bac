/*
 * Checks the remaining motions: circle, sine and cosine oscillation, throw, cycloid, standing
 * still, trapezoid speed profile and the step-by-step integrator PhysMotion. Apart from
 * PhysMotion, which takes its arguments through SetArgs and is placed by Reset, they get an
 * argument set in the constructor. They are then queried through PositionAtTime or advanced
 * through Update, and the results are compared with values worked out by hand. A root motion,
 * where given, shifts the result by its own position at the same time.
 */
using Brem.BremLib;

namespace Corelib.Tests.Motions;

public class FurtherMotionTests
{
    private static void Near(float x, float y, Vector2 actual, int precision = 3)
    {
        Assert.Equal(x, actual.x, precision);
        Assert.Equal(y, actual.y, precision);
    }

    /// <summary>
    /// Stops after 10,000 updates, so a motion that fails to finish breaks the assertion instead of
    /// hanging the test run.
    /// </summary>
    private static void RunToEnd(Motion motion, float dt = 0.1f)
    {
        for (int i = 0; i < 10_000 && !motion.IsFinished; i++) motion.Update(dt);
        Assert.True(motion.IsFinished);
    }

    [Theory]
    [InlineData(false, 90f, 0f, 1f)]
    [InlineData(true, -90f, 0f, -1f)]
    public void Circle_TurnsFromItsStartAngle(bool clockwise, float angleSpeed, float finishX, float finishY)
    {
        // A full turn takes 4 s, so the angle changes by 360 / 4 = 90 degrees in the single second
        // the motion lasts. Clockwise makes the angle speed negative and ends at (0, -1).
        var motion = new CircleMotion(new CircleMotion.ArgsSet1(Vector2.zero, 1, Vector2.zero, 4, 1, 0, clockwise));

        Assert.Equal(angleSpeed, motion.AngleSpeed, 4);
        Near(1, 0, motion.PositionAtTime(0));
        Near(finishX, finishY, motion.FinishPos);
        motion.Update(1);
        Near(finishX, finishY, motion.CurrentPosition);
        Assert.True(motion.IsFinished);
    }

    [Fact]
    public void Circle_IsCentredAtStartPlusOffsetAndFollowsItsRoot()
    {
        var root = new UniformMotion(new UniformMotion.ArgsSet1(Vector2.zero, new Vector2(10, 0), 1));
        var motion = new CircleMotion(new CircleMotion.ArgsSet1(new Vector2(1, 1), 2, new Vector2(0, 1), 1, 1, 90, false, root));

        // The centre is (1, 1) + (0, 1) = (1, 2); radius 2 at 90 degrees gives (1, 4).
        Near(1, 4, motion.PositionAtTime(0));
        // Half a turn later the circle itself is at (1, 0), and the root, sampled at 0.5 s, adds
        // (5, 0).
        Near(1 + 5, 0, motion.PositionAtTime(0.5f));
    }

    // Axis masks and the wave at 0 s and at 0.5 s: freq 1 over a cycle of 1 s is half a period, so the sine
    // peaks at 0.5 s while the cosine falls from its peak to 0.
    public static TheoryData<Func<CyclicMotion.ArgsSet1, CyclicMotion>, float, float, float, float> Waves => new()
    {
        { s => new SinXMotion(s), 1, 0, 0, 2 },
        { s => new SinYMotion(s), 0, 1, 0, 2 },
        { s => new SinXYMotion(s), 1, 1, 0, 2 },
        { s => new CosXMotion(s), 1, 0, 2, 0 },
        { s => new CosYMotion(s), 0, 1, 2, 0 },
        { s => new CosXYMotion(s), 1, 1, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void Oscillation_MovesOnItsAxes(Func<CyclicMotion.ArgsSet1, CyclicMotion> make, float mx, float my, float w0, float wHalf)
    {
        // An amplitude of 2 and no phase shift, so the peak value in the table is 2.
        CyclicMotion motion = make(new CyclicMotion.ArgsSet1(2, 1, 1, 0));

        Assert.Equal(MathF.PI, motion.Omega, 5);
        Near(mx * w0, my * w0, motion.PositionAtTime(0));
        motion.Update(0.5f);
        Near(mx * wHalf, my * wHalf, motion.CurrentPosition);
        // TotalTime stays 0 for an oscillation even though it ends after its cycle time, so it
        // cannot be used to tell when the motion is over.
        Assert.Equal(0, motion.TotalTime);
    }

    [Fact]
    public void Oscillation_FinishesAtItsCycleTimeAndReturnsTheLeftover()
    {
        var motion = new SinYMotion(new CyclicMotion.ArgsSet1(2, 1, 1, 0));
        var log = new List<string>();
        motion.Updated += _ => log.Add("updated");
        motion.Finished += _ => log.Add("finished");

        // The cycle lasts 1 s, so 0.25 of the 1.25 is returned. The next call returns 0 and must
        // add nothing to the log.
        Assert.Equal(0.25f, motion.Update(1.25f), 5);
        Assert.Equal(0, motion.Update(1));
        Assert.Equal(new[] { "updated", "finished" }, log);
        Assert.Equal(1, motion.CurrentTime);
    }

    [Fact]
    public void Oscillation_RidesOnItsRootMotion()
    {
        var root = new UniformMotion(new UniformMotion.ArgsSet1(new Vector2(5, 5), new Vector2(7, 5), 1));
        var motion = new SinXMotion(new CyclicMotion.ArgsSet1(1, 1, 1, MathF.PI / 2, root));
        Near(6, 5, motion.PositionAtTime(0));
        // The root has moved from 5 to 6 while the wave has fallen from its peak 1 to sin(π) = 0,
        // so the sum stays at 6.
        Near(6, 5, motion.PositionAtTime(0.5f));
    }

    [Fact]
    public void Throw_ReachesItsFinishAtTheFlyTime()
    {
        var motion = new AngleMotion(new AngleMotion.ArgsSet1(Vector2.zero, new Vector2(10, 0), 45, 2, 10));

        motion.Update(1);
        // Halfway through the 2 s flight x is at half of 10. The height 5 matches a fall of 10 *
        // 1² / 2 during the second half.
        Near(5, 5, motion.CurrentPosition);
        motion.Update(0.5f);
        motion.Update(0.5f);
        // Reaching the finish in two half steps shows that the result does not depend on the step
        // size.
        Near(10, 0, motion.CurrentPosition);
        Assert.True(motion.IsFinished);
    }

    [Fact]
    public void Trochoid_RollsAlongX()
    {
        var motion = new CycloidMotion(new CycloidMotion.ArgsSet1(Vector2.zero, new Vector2(9, 9), 1, 0, 2, MathF.PI));

        Near(0, 0, motion.PositionAtTime(0));
        // After 1 s the rolling angle is π, so x = π - sin π = π and y = 1 - cos π = 2, the top of
        // the arch for radius 1.
        Near(MathF.PI, 2, motion.PositionAtTime(1));
        // FinishPos hands back the finish passed in, although the curve points checked above do
        // not lead towards it.
        Near(9, 9, motion.FinishPos);
    }

    [Fact]
    public void Standing_StaysAtItsStartForItsTime()
    {
        var motion = new NoMotion(new NoMotion.ArgsSet1(new Vector2(3, 4), 0.5f));

        motion.Update(0.3f);
        Assert.False(motion.IsFinished);
        // The first call used 0.3 of the 0.5 s, so 0.2 of this step is consumed and 0.1 returned.
        Assert.Equal(0.1f, motion.Update(0.3f), 5);
        Assert.True(motion.IsFinished);
        Near(3, 4, motion.CurrentPosition);
        Near(3, 4, motion.FinishPos);
    }

    /// <summary>
    /// The columns are arguments, total time and final x. In the second row the phases last 1, 2
    /// and 1 s with a cruise speed of 2, so the distance is 1 + 4 + 1 = 6. The third row starts at
    /// 5, so its end of 9 is again 4 away.
    /// </summary>
    public static TheoryData<Motion.ArgsSet, float, float> Profiles => new()
    {
        { new TrapezoidMotion.ArgsSet1(1, 1, 1, 2, 1), 3, 4 },
        { new TrapezoidMotion.ArgsSet2(1, 2, 1, 2, -2), 4, 6 },
        { new TrapezoidMotion.ArgsSet3(5, 1, 2, 1, 0, 1), 3, 9 },
        { new TrapezoidMotion.ArgsSet4(0, 1, 0, 2, 2, 1), 3, 4 },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Trapezoid_AcceleratesCruisesAndStops(Motion.ArgsSet args, float totalTime, float endX)
    {
        var motion = new TrapezoidMotion(args);

        Assert.Equal(totalTime, motion.TotalTime, 3);
        RunToEnd(motion);
        Assert.Equal(endX, motion.CurrentPosition.x, 2);
        Assert.Equal(0, motion.CurrentPosition.y);
        Assert.Equal(endX, motion.FinishPos.x, 2);
        Assert.False(float.IsNaN(motion.CurrentSpeed.x));
    }

    [Fact]
    public void Trapezoid_SecondSetIsHalfwayThroughItsCruiseAtOneAndAHalfSeconds()
    {
        var motion = new TrapezoidMotion(new TrapezoidMotion.ArgsSet2(1, 2, 1, 2, -2));

        motion.Update(1);
        motion.Update(0.5f);

        // The first second accelerates over a distance of 1, and half a second of cruising at
        // speed 2 adds 1 more.
        Assert.Equal(2, motion.CurrentPosition.x, 3);
        Assert.Equal(2, motion.CurrentSpeed.x, 2);
        RunToEnd(motion);
        Assert.Equal(0, motion.FinishPos.x - 6, 2);
        // Braking ends near zero speed; the range allows a small rounding error of either sign.
        Assert.InRange(motion.CurrentSpeed.x, -0.01f, 0.01f);
    }

    [Fact]
    public void Trapezoid_WithoutAProfileIsEmptyAndFinished()
    {
        var motion = new TrapezoidMotion(new TrapezoidMotion.ArgsSet5());

        Assert.True(motion.IsFinished);
        Assert.Equal(0, motion.Update(1));
        Assert.Equal(0, motion.TotalTime);
        Assert.Equal(Vector2.zero, motion.CurrentPosition);
        // There is no assertion after this call: the test passes if Reset does not throw without a
        // profile.
        motion.Reset();
    }

    [Fact]
    public void Integrator_PushesAlongTheLineThroughTheAttractor()
    {
        var motion = new PhysMotion();
        var updates = 0;
        motion.Updated += _ => updates++;
        motion.SetArgs(new PhysMotion.Args1(new Vector2(1, 0), Vector2.zero, Vector2.zero, new Vector2(1, 1)));
        // SetArgs with Args1 stores the start but does not place the motion there; Reset does
        // that.
        Assert.Equal(Vector2.zero, motion.CurrentPosition);
        motion.Reset();

        motion.Update(0.5f);

        Near(0.5f, 0, motion.CurrentSpeed, 5);
        // The speed is updated first and the new speed then moves the point: 0 + 1 * 0.5 = 0.5,
        // then 1 + 0.5 * 0.5 = 1.25. Moving with the old speed would leave it at 1. The push
        // points away from the attractor at the origin.
        Near(1.25f, 0, motion.CurrentPosition, 5);
        Assert.Equal(0.5f, motion.Time);
        Assert.Equal(1, updates);

        // Plain Args carry no new start, so the motion goes back to the earlier one, with its time
        // at 0 and without a Reset call.
        motion.SetArgs(new PhysMotion.Args());
        Near(1, 0, motion.CurrentPosition, 5);
        Assert.Equal(0, motion.Time);
    }

    [Fact]
    public void Integrator_AtItsAttractorGetsNoPush()
    {
        var motion = new PhysMotion();
        motion.SetArgs(new PhysMotion.Args1(Vector2.zero, new Vector2(0, 1), Vector2.zero, new Vector2(5, 5)));
        motion.Reset();
        motion.Update(1);
        // At the attractor there is no direction to push in, so the strength of 5 has no effect
        // and the start speed alone moves the point.
        Near(0, 1, motion.CurrentPosition, 5);
    }
}
