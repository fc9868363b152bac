namespace Brem.BremLib;

/// <summary>
/// Runs part motions one after another, each starting where the previous one ends. A part that finishes
/// within an update hands its leftover time to the next part in the same update.
/// </summary>
public partial class CombineMotion : Motion
{
    // Field initialisers: the base constructor runs Setup before a constructor body would.
    private readonly List<Motion> m_Motions = new();
    private readonly Dictionary<TimeRange, Motion> m_MotionByTime = new();
    private readonly List<TimeRange> _TimeRanges = new();

    public CombineMotion()
    {
    }

    public CombineMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    private int CurrentMotionId { get; set; }

    private Motion? CurrentMotion { get; set; }

    public CombineMotion AddMotion(Motion motion)
    {
        if (m_Motions.Count > 0)
            motion.Recalc(m_Motions[^1].FinishPos);
        m_Motions.Add(motion);
        if (m_Motions.Count == 1)
            Reset();
        var range = new TimeRange(TotalTime, TotalTime + motion.TotalTime);
        m_MotionByTime.Add(range, motion);
        _TimeRanges.Add(range);
        TotalTime += motion.TotalTime;
        return this;
    }

    /// <summary>Drops every part. The total time goes with them, so a new set-up does not add onto it.</summary>
    public void ClearAll()
    {
        m_Motions.Clear();
        m_MotionByTime.Clear();
        _TimeRanges.Clear();
        TotalTime = 0f;
        CurrentMotion = null;
        CurrentMotionId = 0;
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var motion in m_Motions)
        {
            motion.Reset();
            motion.StopMotion();
        }
        CurrentMotionId = 0;
        CurrentMotion = m_Motions[0];
        CurrentMotion.StartMotion();
    }

    public override float Update(float dt)
    {
        if (CurrentMotion == null || IsFinished)
            return 0f;
        float leftover = CurrentMotion.Update(dt);
        if (!CurrentMotion.IsFinished)
        {
            RaiseUpdated();
            return leftover;
        }

        CurrentMotionId++;
        RaiseUpdated();
        if (CurrentMotionId < m_Motions.Count)
        {
            CurrentMotion = m_Motions[CurrentMotionId];
            CurrentMotion.StartMotion();
            return leftover > 0f ? Update(leftover) : leftover;
        }
        IsFinished = true;
        RaiseFinished();
        return leftover;
    }

    /// <summary>
    /// The position of the part whose time range holds the time. From the total time on it is the last
    /// part's finish, and before 0 the first part's start, so speeds at the ends stay finite.
    /// </summary>
    public override Vector2 PositionAtTime(float time)
    {
        if (m_Motions.Count == 0)
            return Vector2.zero;
        foreach (var range in _TimeRanges)
        {
            if (range.Begin <= time && time < range.End)
                return m_MotionByTime[range].PositionAtTime(time - range.Begin);
        }
        if (time < 0f)
            return m_Motions[0].PositionAtTime(0f);
        var last = m_Motions[^1];
        return last.PositionAtTime(last.TotalTime);
    }

    public override Vector2 CurrentSpeed => CurrentMotion?.CurrentSpeed ?? Vector2.zero;

    public override float ElevationAngle => CurrentMotion?.ElevationAngle ?? 0f;

    public override Vector2 CurrentPosition
    {
        get => CurrentMotion?.CurrentPosition ?? Vector2.zero;
        protected set { }
    }

    public override Vector2 DeltaPosition
    {
        get => CurrentMotion?.DeltaPosition ?? Vector2.zero;
        protected set { }
    }

    public override float CurrentTime
    {
        get
        {
            float sum = 0f;
            foreach (var motion in m_Motions)
                sum += motion.CurrentTime;
            return sum;
        }
        protected set { }
    }

    public override Vector2 StartPos
    {
        get
        {
            if (m_Motions.Count == 0)
                throw new NotImplementedException();
            return m_Motions[0].StartPos;
        }
        protected set { }
    }

    public override Vector2 FinishPos
    {
        get => m_Motions[^1].FinishPos;
        protected set => throw new NotImplementedException();
    }

    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set)
            return;
        ClearAll();
        foreach (var motion in set.Motions)
            AddMotion(motion);
    }
}
