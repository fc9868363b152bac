/*
 * Turns elapsed time into an angle and the angle into a point on a circle, adding the root's
 * contribution. Setup copies the arguments, derives the signed angular speed, and computes the
 * finish through PositionAtTime.
 */
namespace Brem.BremLib;

/// <summary>A motion on a circle about StartPos + Offset, starting at StartAngle.</summary>
public class CircleMotion : Motion
{
    public class ArgsSet1 : ArgsSet
    {
        public float Radius;
        /// <summary>
        /// From StartPos to the centre; with start angle 0, an offset of (-Radius, 0) makes the
        /// circle begin at StartPos itself.
        /// </summary>
        public Vector2 Offset;
        public float TurnoverTime;
        /// <summary>
        /// Independent of TurnoverTime: a total of 6 with a turnover of 4 makes one and a half
        /// turns.
        /// </summary>
        public float TotalTime;
        public float StartAngle;
        public bool Clockwise;
        public Motion? RootMotion;

        public ArgsSet1(Vector2 startPos, float radius, Vector2 offset, float turnoverTime, float totalTime,
            float startAngle, bool clockwise, Motion? rootMotion = null)
        {
            StartPos = startPos;
            Radius = radius;
            Offset = offset;
            TurnoverTime = turnoverTime;
            TotalTime = totalTime;
            StartAngle = startAngle;
            Clockwise = clockwise;
            RootMotion = rootMotion;
        }
    }

    public CircleMotion()
    {
    }

    public CircleMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public float Radius { get; private set; }

    /// <summary>Seconds per full turn.</summary>
    public float TurnoverTime { get; private set; }

    /// <summary>Degrees per second; negative clockwise.</summary>
    public float AngleSpeed { get; private set; }

    public float StartAngle { get; private set; }

    public Vector2 Offset { get; private set; }

    public override Vector2 PositionAtTime(float time)
    {
        double theta = (AngleSpeed * time + StartAngle) * MathConsts.Deg2Rad;
        return new Vector2(
            StartPos.x + Radius * (float)Math.Cos(theta) + Offset.x,
            StartPos.y + Radius * (float)Math.Sin(theta) + Offset.y) + RootPositionAtTime(time);
    }

    // The set-up does not reset: time, position and the finished flag keep their values.
    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set) return;
        StartPos = set.StartPos;
        Offset = set.Offset;
        Radius = set.Radius;
        TurnoverTime = set.TurnoverTime;
        TotalTime = set.TotalTime;
        StartAngle = set.StartAngle;
        RootMotion = set.RootMotion;
        // TurnoverTime must not be zero. A turnover of 4 gives 90 degrees per second, or -90
        // clockwise.
        AngleSpeed = 360f / set.TurnoverTime * (set.Clockwise ? -1f : 1f);
        // Has to come last, because PositionAtTime reads the values assigned above; the finish
        // therefore includes the root's contribution at TotalTime.
        FinishPos = PositionAtTime(TotalTime);
    }
}
