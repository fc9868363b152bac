namespace Brem.BremLib;

/// <summary>
/// One state of the start-up chain: on entry it runs its work action and moves on to the next state
/// when the work calls back.
/// </summary>
public sealed class BaseFrameworkState : State
{
    public delegate void WorkAction(BaseFrameworkState state, Action onFinishHandler);

    public delegate void Action(BaseFrameworkState state);

    private readonly BaseFrameworkState? m_NextState;
    private int _EntryCount;

    public BaseFrameworkState(BaseFrameworkState? nextState)
    {
        m_NextState = nextState;
    }

    /// <summary>Multicast: owners attach with <c>DoWorkAction += handler</c>.</summary>
    public WorkAction? DoWorkAction { get; set; }

    public override void Enter()
    {
        base.Enter();

        int entry = ++_EntryCount;
        bool called = false;
        Action onFinish = _ =>
        {
            // Only the first call of this entry's callback counts, and only while this state is still
            // current: a second work action calling back, or a stale callback, must not drag the machine
            // through the chain again.
            if (called || entry != _EntryCount || !ReferenceEquals(StateMachine?.State, this))
                return;
            called = true;
            Finish();
        };

        var work = DoWorkAction;
        if (work == null)
            onFinish(this);
        else
            work(this, onFinish);
    }

    private void Finish()
    {
        if (m_NextState != null && StateMachine != null)
            StateMachine.State = m_NextState;
    }
}
