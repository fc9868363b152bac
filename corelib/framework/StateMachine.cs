namespace Brem.BremLib;

/// <summary>
/// Switches between states. A state set from inside <see cref="State.Enter"/> nests inside the running
/// transition: the entering state is already current, so the inner call is a full transition out of it.
/// </summary>
public class StateMachine
{
    private State? m_State;
    private bool m_Leaving;

    public State? State
    {
        get => m_State;
        set => SwitchTo(value);
    }

    public State? PreviousState { get; private set; }

    /// <summary>The state being switched to; set only while the old state's <see cref="State.Leave"/> runs.</summary>
    public State? NextState { get; private set; }

    public void Update()
    {
        m_State?.Update();
    }

    private void SwitchTo(State? newState)
    {
        if (ReferenceEquals(newState, m_State))
            return;

        // Switching again while the old state leaves would leave it a second time and lose one of the two
        // targets; no flow needs it, so it is refused loudly rather than left to corrupt the machine.
        Trace.Assert(!m_Leaving, "State can not be changed while the old state leaves");

        if (m_State != null)
        {
            PreviousState = m_State;
            NextState = newState;
            m_Leaving = true;
            try
            {
                m_State.Leave();
            }
            finally
            {
                m_Leaving = false;
            }
            NextState = null;
        }

        m_State = newState;
        newState?.Enter();
    }
}
