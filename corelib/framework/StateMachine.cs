namespace Brem.BremLib;

/// <summary>
/// Switches between states. A state set from inside <see cref="State.Enter"/> nests inside the running
/// transition: the entering state is already current, so the inner call is a full transition out of it.
/// </summary>
public class StateMachine
{
    private State? _State;
    private bool _Leaving;

    public State? State
    {
        get => _State;
        set => SwitchTo(value);
    }

    public State? PreviousState { get; private set; }

    /// <summary>The state being switched to; set only while the old state's <see cref="State.Leave"/> runs.</summary>
    public State? NextState { get; private set; }

    public void Update()
    {
        _State?.Update();
    }

    private void SwitchTo(State? newState)
    {
        if (ReferenceEquals(newState, _State))
            return;

        // Switching again while the old state leaves would leave it a second time and lose one of the two
        // targets; no flow needs it, so it is refused loudly rather than left to corrupt the machine.
        Trace.Assert(!_Leaving, "State can not be changed while the old state leaves");

        if (_State != null)
        {
            PreviousState = _State;
            NextState = newState;
            _Leaving = true;
            try
            {
                _State.Leave();
            }
            finally
            {
                _Leaving = false;
            }
            NextState = null;
        }

        _State = newState;
        newState?.Enter();
    }
}
