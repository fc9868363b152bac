namespace Brem.BremLib;

/// <summary>Moves at a constant speed, set up by time or by speed, to a finish or by an offset.</summary>
public partial class UniformMotion : Motion
{
    public UniformMotion()
    {
    }

    public UniformMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    private Vector2 Speed { get; set; }

    public override Vector2 PositionAtTime(float time)
    {
        // A motion without duration is at its finish at once; dividing by its zero time would give NaN.
        var own = TotalTime <= 0f ? FinishPos : StartPos + Speed * time;
        return own + RootPositionAtTime(time);
    }

    protected override void Setup(ArgsSet? argsSet)
    {
        switch (argsSet)
        {
            case ArgsSet1 set:
                SetupByTime(set.StartPos, set.FinishPos, set.TotalTime, set.RootMotion);
                break;
            case ArgsSet2 set:
                SetupBySpeed(set.StartPos, set.FinishPos, set.Speed, set.PriorityAxis, set.RootMotion);
                break;
            case ArgsSet3 set:
                SetupByTime(set.StartPos, set.StartPos + set.Offset, set.TotalTime, set.RootMotion);
                break;
            case ArgsSet4 set:
                SetupBySpeed(set.StartPos, set.StartPos + set.Offset, set.Speed, set.PriorityAxis, set.RootMotion);
                break;
        }
    }

    private void SetupByTime(Vector2 start, Vector2 finish, float time, Motion? root)
    {
        FinishPos = finish;
        TotalTime = time;
        RootMotion = root;
        StartPos = start;
        Speed = time <= 0f ? Vector2.zero : (finish - start) / time;
        Reset();
    }

    // Both axes move with the given speed; only the priority axis is sure to arrive at its finish.
    private void SetupBySpeed(Vector2 start, Vector2 finish, Vector2 speed, PriorityAxis axis, Motion? root)
    {
        StartPos = start;
        FinishPos = finish;
        RootMotion = root;
        Speed = speed;
        TotalTime = axis == PriorityAxis.Y ? (finish.y - start.y) / speed.y : (finish.x - start.x) / speed.x;
        Reset();
    }
}
