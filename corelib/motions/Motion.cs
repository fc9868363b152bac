namespace Brem.BremLib;

/// <summary>
/// A 2D position as a function of time, advanced by its owner's delta time. <see cref="Update"/> clamps
/// at <see cref="TotalTime"/> and returns the time left over, so motions can be chained within one frame.
/// </summary>
public abstract class Motion
{
    public const float MIN_TIME_STEP = 0.0001f;

    /// <summary>Base of every argument set; the concrete motion picks its set-up by the set's kind.</summary>
    public class ArgsSet
    {
        public Vector2 StartPos;

        public ArgsSet()
        {
        }
    }

    public enum PriorityAxis
    {
        X = 0,
        Y = 1,
    }

    private float m_CurrentTime;
    private Vector2 _CurrentPosition;
    private Vector2 _DeltaPosition;
    private Vector2 _StartPos;
    private Vector2 _FinishPos;
    private float m_TotalTime;
    private bool _IsFinished;

    protected Motion()
    {
    }

    protected Motion(ArgsSet argsSet)
    {
        Args = argsSet;
        Setup(argsSet);
    }

    public event MotionEvent? Started;

    public event MotionEvent? Finished;

    public event MotionEvent? Updated;

    /// <summary>A motion whose position at the same time is added; reset with this one, never advanced by it.</summary>
    protected Motion? RootMotion { get; set; }

    private ArgsSet? Args { get; set; }

    public abstract Vector2 PositionAtTime(float time);

    public virtual Vector2 CurrentSpeed =>
        (PositionAtTime(CurrentTime + MIN_TIME_STEP) - PositionAtTime(CurrentTime)) / MIN_TIME_STEP;

    public virtual Vector2 FinishSpeed =>
        (PositionAtTime(TotalTime) - PositionAtTime(TotalTime - MIN_TIME_STEP)) / MIN_TIME_STEP;

    public virtual Vector2 Tangent => CurrentSpeed;

    public virtual Vector2 Orth
    {
        get
        {
            var speed = CurrentSpeed;
            return new Vector2(speed.y, -speed.x);
        }
    }

    public virtual float Update(float dt) => Advance(dt, TotalTime);

    /// <summary>
    /// Moves the time on by <paramref name="dt"/> up to <paramref name="endTime"/>, takes the position there
    /// and raises the events; returns the part of <paramref name="dt"/> past the end.
    /// </summary>
    protected float Advance(float dt, float endTime)
    {
        if (IsFinished)
            return 0f;
        CurrentTime += dt;
        float leftover = 0f;
        if (CurrentTime >= endTime)
        {
            leftover = CurrentTime - endTime;
            CurrentTime = endTime;
            IsFinished = true;
        }
        var position = PositionAtTime(CurrentTime);
        DeltaPosition = position - CurrentPosition;
        CurrentPosition = position;
        RaiseUpdated();
        // Read again: an Updated handler may have stopped the motion.
        if (IsFinished)
            RaiseFinished();
        return leftover;
    }

    /// <summary>
    /// Share of the straight distance from start to finish covered so far, not clamped. A motion that
    /// starts where it ends counts as 0 until it finishes and 1 after, never as NaN.
    /// </summary>
    public virtual float TrajectoryTraveledPerc01()
    {
        float total = Vector2.Distance(StartPos, FinishPos);
        if (total < Vector2.kEpsilon)
            return IsFinished ? 1f : 0f;
        return Vector2.Distance(StartPos, CurrentPosition) / total;
    }

    /// <summary>Radians between (1, 0) and the current speed: 0 to pi upwards, pi to 2 pi downwards.</summary>
    public virtual float ElevationAngle
    {
        get
        {
            var speed = CurrentSpeed;
            float angle = VectorFunctions.Angle(Vector2.Right, speed);
            return speed.y < 0f ? 2f * MathF.PI - angle : angle;
        }
    }

    /// <summary>Sets the motion up again from its argument set with a new start position.</summary>
    public virtual void Recalc(Vector2 startPos)
    {
        if (Args != null)
            Args.StartPos = startPos;
        Setup(Args);
    }

    public virtual void Reset()
    {
        CurrentTime = 0f;
        CurrentPosition = StartPos;
        DeltaPosition = Vector2.zero;
        IsFinished = false;
        RootMotion?.Reset();
    }

    public virtual float CurrentTime
    {
        get => m_CurrentTime;
        protected set => m_CurrentTime = value;
    }

    public virtual Vector2 CurrentPosition
    {
        get => _CurrentPosition;
        protected set => _CurrentPosition = value;
    }

    public virtual Vector2 DeltaPosition
    {
        get => _DeltaPosition;
        protected set => _DeltaPosition = value;
    }

    public virtual Vector2 StartPos
    {
        get => _StartPos;
        protected set => _StartPos = value;
    }

    public virtual Vector2 FinishPos
    {
        get => _FinishPos;
        protected set => _FinishPos = value;
    }

    public virtual float TotalTime
    {
        get => m_TotalTime;
        protected set => m_TotalTime = value;
    }

    public virtual bool IsFinished
    {
        get => _IsFinished;
        protected set => _IsFinished = value;
    }

    /// <summary>Set-up from an argument set of this motion's kinds; any other set (or none) is ignored.</summary>
    protected abstract void Setup(ArgsSet? argsSet);

    public float RemainTime => MathF.Max(0f, TotalTime - CurrentTime);

    public void StopMotion()
    {
        IsFinished = true;
    }

    /// <summary>Used by <see cref="CombineMotion"/> when one of its parts becomes current.</summary>
    public void StartMotion()
    {
        var position = CurrentPosition;
        var finish = FinishPos;
        if (position.x != finish.x || position.y != finish.y)
            IsFinished = false;
        Started?.Invoke(this);
    }

    protected void RaiseUpdated() => Updated?.Invoke(this);

    protected void RaiseFinished() => Finished?.Invoke(this);

    /// <summary>Position added by the root motion at a time, (0, 0) when there is none.</summary>
    protected Vector2 RootPositionAtTime(float time) => RootMotion?.PositionAtTime(time) ?? Vector2.zero;
}
