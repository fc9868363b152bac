/*
 * Setup turns one of four argument sets into an acceleration, a uniform and a braking motion, and
 * chains them in a CombineMotion held in _Motion. Speed is handed along the chain: the later parts
 * start from the finish speed computed by the first, so there is no jump at the joints. All other
 * members only read or drive _Motion, so until Setup has built a profile they return their
 * fallback values.
 */
namespace Brem.BremLib;

/// <summary>
/// An accelerate, cruise, decelerate profile along x, built as a combined motion of three parts. Everything
/// passes through to that inner motion, which raises the events; without a profile (an empty argument set)
/// the motion is empty and finished.
/// </summary>
public partial class TrapezoidMotion : Motion
{
    /// <summary>
    /// Null until Setup meets a known argument set, which is why each access is null-conditional.
    /// </summary>
    private CombineMotion? _Motion;

    public TrapezoidMotion()
    {
    }

    public TrapezoidMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override float Update(float dt) => _Motion?.Update(dt) ?? 0f;

    public override void Reset() => _Motion?.Reset();

    public override Vector2 PositionAtTime(float time) => _Motion?.PositionAtTime(time) ?? Vector2.zero;

    public override float CurrentTime
    {
        get => _Motion?.CurrentTime ?? 0f;
        // Deliberately empty, as are the other setters here: the value lives in the inner motion,
        // so an assignment is dropped.
        protected set { }
    }

    public override Vector2 CurrentSpeed => _Motion?.CurrentSpeed ?? Vector2.zero;

    public override float ElevationAngle => _Motion?.ElevationAngle ?? 0f;

    public override Vector2 FinishPos
    {
        get => _Motion?.FinishPos ?? Vector2.zero;
        protected set { }
    }

    public override Vector2 Orth => _Motion?.Orth ?? Vector2.zero;

    public override Vector2 Tangent => _Motion?.Tangent ?? Vector2.zero;

    public override Vector2 CurrentPosition
    {
        get => _Motion?.CurrentPosition ?? Vector2.zero;
        protected set { }
    }

    public override Vector2 DeltaPosition
    {
        get => _Motion?.DeltaPosition ?? Vector2.zero;
        protected set { }
    }

    public override bool IsFinished
    {
        // True without a profile, so a caller waiting for the finish is not held up for ever.
        get => _Motion?.IsFinished ?? true;
        protected set { }
    }

    public override float TotalTime
    {
        get => _Motion?.TotalTime ?? 0f;
        protected set { }
    }

    // Each part is made before it is added, from the speeds of the parts before it; adding re-anchors it at
    // the previous part's finish.
    protected override void Setup(ArgsSet? argsSet)
    {
        Motion first, cruise, brake;
        switch (argsSet)
        {
            case ArgsSet1 s:
                first = new AccelMotion(new AccelMotion.ArgsSet3(Vector2.zero, new Vector2(s.D0, 0), new Vector2(s.A0, 0), s.T0));
                // The duration is turned into an offset, which UniformMotion divides by the speed
                // again: speed 4 and T1 3 give offset 12 and time 12 / 4 = 3.
                cruise = Cruise(first.FinishSpeed * s.T1, first.FinishSpeed);
                brake = new AccelMotion(new AccelMotion.ArgsSet5(Vector2.zero, cruise.FinishSpeed, Vector2.zero, s.T2));
                break;
            case ArgsSet2 s:
                first = new AccelMotion(new AccelMotion.ArgsSet8(Vector2.zero, new Vector2(s.A0, 0), s.T0));
                cruise = Cruise(first.FinishSpeed * s.T1, first.FinishSpeed);
                // A1 is passed on with its sign unchanged.
                brake = new AccelMotion(new AccelMotion.ArgsSet8(cruise.FinishSpeed, new Vector2(s.A1, 0), s.T2));
                break;
            case ArgsSet3 s:
                first = new AccelMotion(new AccelMotion.ArgsSet4(
                    new Vector2(s.StartPosition, 0), new Vector2(s.D0, 0), new Vector2(s.V0, 0), s.T0));
                // Here the distance is given and the time follows from it: D1 10 at speed 5
                // cruises for 2.
                cruise = Cruise(new Vector2(s.D1, 0), first.FinishSpeed);
                brake = Brake(s.D2, first.FinishSpeed);
                break;
            case ArgsSet4 s:
                first = new AccelMotion(new AccelMotion.ArgsSet7(
                    new Vector2(s.StartPosition, 0), new Vector2(s.D0, 0), new Vector2(s.V0, 0), new Vector2(s.V1, 0)));
                cruise = Cruise(new Vector2(s.D1, 0), first.FinishSpeed);
                brake = Brake(s.D2, first.FinishSpeed);
                break;
            default:
                // Leaves _Motion as it was.
                return;
        }
        _Motion = new CombineMotion();
        _Motion.AddMotion(first).AddMotion(cruise).AddMotion(brake);
    }

    /// <summary>
    /// The time is offset.x / speed.x, so speed.x must not be zero and must have the sign of
    /// offset.x.
    /// </summary>
    private static Motion Cruise(Vector2 offset, Vector2 speed) =>
        new UniformMotion(new UniformMotion.ArgsSet4(Vector2.zero, offset, speed, PriorityAxis.X));

    private static Motion Brake(float distance, Vector2 startSpeed) =>
        new AccelMotion(new AccelMotion.ArgsSet7(Vector2.zero, new Vector2(distance, 0), startSpeed, Vector2.zero));
}
