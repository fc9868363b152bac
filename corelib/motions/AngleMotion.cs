/*
 * Solves the launch speed that carries a point from start to finish in the given time, then
 * evaluates the path from it. Setup runs from the base constructor and again from Recalc, which
 * moves the start but keeps finish and time.
 */
namespace Brem.BremLib;

/// <summary>A throw at an angle under a constant downward acceleration, reaching the finish at TotalFlyTime.</summary>
public class AngleMotion : Motion
{
    public class ArgsSet1 : ArgsSet
    {
        public Vector2 FinishPos;
        public float Angle;
        public float TotalFlyTime;
        public float Accel;

        public ArgsSet1(Vector2 startPos, Vector2 finishPos, float angle, float totalFlyTime, float accel)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            Angle = angle;
            TotalFlyTime = totalFlyTime;
            Accel = accel;
        }
    }

    private float _Alpha;

    public AngleMotion()
    {
    }

    public AngleMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    /// <summary>Degrees.</summary>
    public float Angle { get; private set; }

    public float Acceleration { get; private set; }

    public float TotalFlyTime { get; private set; }

    /// <summary>
    /// Each axis has its own magnitude, which PositionAtTime multiplies by the cosine or sine of
    /// _Alpha.
    /// </summary>
    public Vector2 StartSpeed { get; private set; }

    public override Vector2 PositionAtTime(float time) => new(
        StartPos.x + StartSpeed.x * time * MathF.Cos(_Alpha),
        StartPos.y + StartSpeed.y * time * MathF.Sin(_Alpha) - Acceleration * time * time * 0.5f);

    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set) return;
        Vector2 s = set.StartPos, f = set.FinishPos;
        float t = set.TotalFlyTime, a = set.Accel;
        _Alpha = (float)(set.Angle * MathConsts.Deg2Rad);
        StartPos = s;
        FinishPos = f;
        Acceleration = a;
        TotalFlyTime = t;
        Angle = set.Angle;
        TotalTime = t;
        // Solves PositionAtTime(t) = f per axis: from (0, 0) to (10, 0) with t = 2, a = 10 and 45
        // degrees gives about (7.07, 14.14).
        StartSpeed = new Vector2(
            (f.x - s.x) / (t * MathF.Cos(_Alpha)),
            (f.y - s.y + t * (a * t) * 0.5f) / (t * MathF.Sin(_Alpha)));
        // Must follow the StartPos assignment, which Reset copies into CurrentPosition.
        Reset();
    }
}
