namespace Brem.BremLib;

/// <summary>
/// Base of every state. A state does not know its machine unless its owner sets <see cref="StateMachine"/>;
/// states are reused on every entry, so an override of <see cref="Enter"/> sets up everything again.
/// </summary>
public class State
{
    public delegate void Event(State sender);

    /// <summary>Argument type of <see cref="SetArgs"/>.</summary>
    public class Args
    {
    }

    public StateMachine? StateMachine { get; set; }

    public event Event? Entered;

    public event Event? Leaved;

    public virtual void SetArgs(Args args)
    {
    }

    public virtual void Enter()
    {
        Entered?.Invoke(this);
    }

    public virtual void Update()
    {
    }

    public virtual void Leave()
    {
        Leaved?.Invoke(this);
    }
}
