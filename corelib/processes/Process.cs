namespace Brem.BremLib;

/// <summary>
/// A unit of work that is started, advanced by its owner's delta time and finishes on its own.
/// A process counts as finished until it is started.
/// </summary>
public abstract class Process
{
    public delegate void NotifyAction(Process sender, float requestedRemainTime, float realRemainTime);

    private readonly Dictionary<float, List<NotifyAction>> _NotifyActions = new();
    private readonly List<float> _HandledTimes = new();

    protected Process()
    {
    }

    public event ProcessEvent? OnStartProcess;

    public event ProcessEvent? OnFinishProcess;

    public bool IsFinished { get; private set; } = true;

    public virtual void Update(float dt)
    {
    }

    protected virtual void DoStart()
    {
    }

    protected virtual void DoFinish()
    {
    }

    protected virtual void DoReset()
    {
    }

    /// <summary>Starts the process; a running one is reset first (its notifications are dropped).</summary>
    public void Start()
    {
        if (!IsFinished)
            Reset();
        IsFinished = false;
        OnStartProcess?.Invoke(this, new ProcessEventArgs());
        DoStart();
    }

    /// <summary>Drops every notification and resets the subclass's work; <see cref="IsFinished"/> stays.</summary>
    public void Reset()
    {
        _NotifyActions.Clear();
        DoReset();
    }

    /// <summary>Registers a handler for a time before the finish; it is delivered when the process finishes.</summary>
    public void NotifyBeforeFinish(float seconds, NotifyAction notifyActionHandler)
    {
        float key = NotifyKey(seconds, notifyActionHandler);
        if (!_NotifyActions.TryGetValue(key, out var handlers))
        {
            handlers = new List<NotifyAction>();
            _NotifyActions[key] = handlers;
        }
        handlers.Add(notifyActionHandler);
    }

    public void RemoveNotifyBeforeFinish(float seconds, NotifyAction notifyActionHandler)
    {
        float key = NotifyKey(seconds, notifyActionHandler);
        if (!_NotifyActions.TryGetValue(key, out var handlers) || !handlers.Remove(notifyActionHandler))
            return;
        if (handlers.Count == 0)
            _NotifyActions.Remove(key);
    }

    protected void Finish()
    {
        IsFinished = true;
        DoFinish();
        CheckAndCallNotifyActions(0f);
        OnFinishProcess?.Invoke(this, new ProcessEventArgs());
    }

    /// <summary>Delivers, once, every notification registered for at least the estimated remaining time.</summary>
    protected void CheckAndCallNotifyActions(float estimatedTime)
    {
        if (_NotifyActions.Count == 0)
            return;
        foreach (var time in _NotifyActions.Keys.ToArray())
        {
            if (time < estimatedTime || !_NotifyActions.TryGetValue(time, out var handlers))
                continue;
            foreach (var handler in handlers.ToArray())
                handler(this, time, estimatedTime);
            _HandledTimes.Add(time);
        }
        foreach (var time in _HandledTimes)
            _NotifyActions.Remove(time);
        _HandledTimes.Clear();
    }

    private static float NotifyKey(float seconds, NotifyAction notifyActionHandler)
    {
        Trace.Assert(seconds >= 0f, "Time should be equal or greater than 0");
        Trace.Assert(notifyActionHandler != null, "NotifyActionHandler should not be null");
        return MathF.Round(seconds, 2, MidpointRounding.ToEven);
    }
}
