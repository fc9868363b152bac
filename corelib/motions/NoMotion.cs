namespace Brem.BremLib;

/// <summary>Stands still at its start for a time. The root motion is kept and reset, but not added.</summary>
public class NoMotion : Motion
{
    public class ArgsSet1 : ArgsSet
    {
        public Vector2 FinishPos;
        public float Time;
        public Motion? RootMotion;

        public ArgsSet1(Vector2 startPos, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = startPos;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    public NoMotion()
    {
    }

    public NoMotion(ArgsSet1 argsSet) : base(argsSet)
    {
    }

    public override Vector2 PositionAtTime(float time) => StartPos;

    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set) return;
        StartPos = set.StartPos;
        FinishPos = set.FinishPos;
        TotalTime = set.Time;
        RootMotion = set.RootMotion;
        Reset();
    }
}
