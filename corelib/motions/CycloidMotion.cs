namespace Brem.BremLib;

/// <summary>A trochoid: a point at Radius + DeltaRadius from the centre of a circle of Radius rolling along x.</summary>
public class CycloidMotion : Motion
{
    public class ArgsSet1 : ArgsSet
    {
        public Vector2 FinishPos;
        public float Radius;
        public float DeltaRadius;
        public float TotalTime;
        public float Speed;
        public Motion? RootMotion;

        public ArgsSet1(Vector2 startPos, Vector2 finishPos, float radius, float deltaRadius, float totalTime,
            float speed, Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            Radius = radius;
            DeltaRadius = deltaRadius;
            TotalTime = totalTime;
            Speed = speed;
            RootMotion = rootMotion;
        }
    }

    public CycloidMotion()
    {
    }

    public CycloidMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public float Radius { get; private set; }

    public float DeltaRadius { get; private set; }

    /// <summary>Radians per second.</summary>
    public float Speed { get; private set; }

    public override Vector2 PositionAtTime(float time)
    {
        float phi = Speed * time;
        float arm = Radius + DeltaRadius;
        return new Vector2(StartPos.x + phi * Radius - arm * MathF.Sin(phi), StartPos.y + Radius - arm * MathF.Cos(phi))
            + RootPositionAtTime(time);
    }

    // The finish comes from the set as given; it is not computed from the path.
    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set) return;
        FinishPos = set.FinishPos;
        Speed = set.Speed;
        TotalTime = set.TotalTime;
        Radius = set.Radius;
        DeltaRadius = set.DeltaRadius;
        RootMotion = set.RootMotion;
        StartPos = set.StartPos;
        Reset();
    }
}
