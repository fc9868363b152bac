/*
 * Solves the missing quantities of a constant-acceleration motion once, at set-up, and afterwards
 * only evaluates the result. Setup, which the base constructor also runs, picks a solver by the
 * type of the argument set; the solver stores start, finish, total time, both speeds, acceleration
 * and root, and calls Reset last, when they are all in place. PositionAtTime then needs just the
 * start, initial speed and acceleration, plus the root's contribution.
 */
namespace Brem.BremLib;

/// <summary>Moves with a constant acceleration per axis; set up from any three of its quantities.</summary>
public partial class AccelMotion : Motion
{
    private Vector2 _finishSpeed;

    public AccelMotion()
    {
    }

    public AccelMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    private Vector2 Acceleration { get; set; }

    private Vector2 InitSpeed { get; set; }

    public override Vector2 FinishSpeed => _finishSpeed;

    /// <summary>
    /// The root's contribution is added only here, so FinishPos from the solvers below is the end
    /// of the motion without it. Time is not clamped: beyond TotalTime the same curve continues.
    /// </summary>
    public override Vector2 PositionAtTime(float time) =>
        StartPos + InitSpeed * time + Acceleration * (time * time * 0.5f) + RootPositionAtTime(time);

    /// <summary>
    /// A null or unlisted argument set matches no case and leaves the motion as it was, without a
    /// Reset.
    /// </summary>
    protected override void Setup(ArgsSet? argsSet)
    {
        switch (argsSet)
        {
            case ArgsSet1 set:
                SetupByAcceleration(set.StartPos, set.FinishPos, set.Accel, set.Time, set.RootMotion);
                break;
            case ArgsSet2 set:
                SetupByStartSpeed(set.StartPos, set.FinishPos, set.StartSpeed, set.Time, set.RootMotion);
                break;
            case ArgsSet3 set:
                SetupByAcceleration(set.StartPos, set.StartPos + set.Offset, set.Accel, set.Time, set.RootMotion);
                break;
            case ArgsSet4 set:
                SetupByStartSpeed(set.StartPos, set.StartPos + set.Offset, set.StartSpeed, set.Time, set.RootMotion);
                break;
            case ArgsSet5 set:
                SetupBySpeedsAndTime(set.StartPos, set.StartSpeed, set.FinishSpeed, set.Time, set.RootMotion);
                break;
            case ArgsSet6 set:
                SetupByBothSpeeds(set.StartPos, set.FinishPos, set.StartSpeed, set.FinishSpeed, set.RootMotion);
                break;
            case ArgsSet7 set:
                SetupByBothSpeeds(set.StartPos, set.StartPos + set.Offset, set.StartSpeed, set.FinishSpeed, set.RootMotion);
                break;
            case ArgsSet8 set:
                SetupBySpeedAndAcceleration(set.StartPos, set.StartSpeed, set.Accel, set.Time, set.RootMotion);
                break;
        }
    }

    private void SetupByAcceleration(Vector2 start, Vector2 finish, Vector2 accel, float time, Motion? root)
    {
        StartPos = start;
        FinishPos = finish;
        TotalTime = time;
        RootMotion = root;
        Acceleration = accel;
        // Solves distance = speed * time + accel * time² / 2 for the speed. With distance 10,
        // acceleration 2 and time 2 this is (10 - 4) / 2 = 3, and the finish speed below becomes 3
        // + 2 * 2 = 7.
        InitSpeed = (finish - start - accel * (time * time * 0.5f)) / time;
        // Needs InitSpeed and Acceleration already assigned, since SpeedAt reads both.
        _finishSpeed = SpeedAt(time);
        Reset();
    }

    private void SetupByStartSpeed(Vector2 start, Vector2 finish, Vector2 startSpeed, float time, Motion? root)
    {
        StartPos = start;
        FinishPos = finish;
        TotalTime = time;
        InitSpeed = startSpeed;
        RootMotion = root;
        // The same equation solved for the acceleration: distance 10, start speed 3 and time 2
        // give (10 - 6) * 2 / 4 = 2.
        Acceleration = (finish - start - startSpeed * time) * 2f / (time * time);
        _finishSpeed = Acceleration * time + startSpeed;
        Reset();
    }

    private void SetupBySpeedsAndTime(Vector2 start, Vector2 startSpeed, Vector2 finishSpeed, float time, Motion? root)
    {
        StartPos = start;
        TotalTime = time;
        RootMotion = root;
        Acceleration = (finishSpeed - startSpeed) / time;
        // Reads the Acceleration set just above, so the order matters: speeds 3 and 7 over time 2
        // give acceleration 2 and a finish 6 + 4 = 10 from the start.
        FinishPos = start + startSpeed * time + Acceleration * (time * time) / 2f;
        InitSpeed = startSpeed;
        _finishSpeed = finishSpeed;
        Reset();
    }

    private void SetupByBothSpeeds(Vector2 start, Vector2 finish, Vector2 startSpeed, Vector2 finishSpeed, Motion? root)
    {
        StartPos = start;
        FinishPos = finish;
        RootMotion = root;
        InitSpeed = startSpeed;
        var d = finish - start;
        Acceleration = new Vector2(
            AxisAcceleration(d.x, startSpeed.x, finishSpeed.x),
            AxisAcceleration(d.y, startSpeed.y, finishSpeed.y));
        // An axis with equal speeds and no acceleration yields 0 / 0, which is NaN; it counts as
        // zero time, so the other axis sets the total. Speeds 3 and 7 with acceleration 2 take (7
        // - 3) / 2 = 2.
        var times = (finishSpeed - startSpeed) / Acceleration;
        TotalTime = MathF.Max(NaNAsZero(times.x), NaNAsZero(times.y));
        _finishSpeed = finishSpeed;
        Reset();
    }

    private void SetupBySpeedAndAcceleration(Vector2 start, Vector2 startSpeed, Vector2 accel, float time, Motion? root)
    {
        StartPos = start;
        TotalTime = time;
        RootMotion = root;
        InitSpeed = startSpeed;
        Acceleration = accel;
        FinishPos = start + startSpeed * time + accel * (time * time) / 2f;
        _finishSpeed = SpeedAt(time);
        Reset();
    }

    // The speed reached after a time. Used for the finish speed where only the acceleration is known:
    // a square-root form over the whole distance loses the sign of leftward or downward motion and is
    // NaN for a motion that turns back.
    private Vector2 SpeedAt(float time) => InitSpeed + Acceleration * time;

    /// <summary>
    /// Uses finish² - start² = 2 * accel * distance, which needs no time: speeds 3 and 7 over
    /// distance 10 give (49 - 9) / 20 = 2. Zero distance is answered with 0 to avoid dividing by
    /// it.
    /// </summary>
    private static float AxisAcceleration(float distance, float startSpeed, float finishSpeed) =>
        distance == 0f ? 0f : (finishSpeed * finishSpeed - startSpeed * startSpeed) / (2f * distance);

    /// <summary>
    /// MathF.Max returns NaN if either argument is NaN, so each axis is converted before the
    /// comparison.
    /// </summary>
    private static float NaNAsZero(float value) => float.IsNaN(value) ? 0f : value;
}
