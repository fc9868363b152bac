namespace Brem.BremLib;

/// <summary>
/// Executes commands into a bounded history and undoes and redoes them. Each operation is one transition of
/// the manager's own state machine into the operation's state, whose entry does the work and returns to idle.
/// An operation that throws reports nothing, and the next operation first brings the machine back to idle,
/// so a failure is never followed by events for work that did not run.
/// </summary>
public class CommandManager
{
    public delegate void ExecuteCommandAction(CommandManager manager, Command command, List<Command> declinedUndoCommands);

    public delegate void CommandAction(CommandManager manager, Command command);

    public delegate void Action(CommandManager manager);

    private readonly LinkedList<Command> _Commands = new();
    private readonly Stack<Command> _UndoCommands = new();
    private readonly StateMachine m_StateMachine = new();
    private readonly IdleState _IdleState;
    private readonly ExecuteState _ExecuteState;
    private readonly UndoState _UndoState;
    private readonly RedoState _RedoState;

    /// <param name="commandsMaxPoolSize">The history bound; 0 or less keeps every command.</param>
    public CommandManager(int commandsMaxPoolSize)
    {
        CommandsMaxPoolSize = commandsMaxPoolSize;
        _IdleState = new IdleState { StateMachine = m_StateMachine };
        _ExecuteState = new ExecuteState(this) { StateMachine = m_StateMachine };
        _UndoState = new UndoState(this) { StateMachine = m_StateMachine };
        _RedoState = new RedoState(this) { StateMachine = m_StateMachine };
    }

    public event ExecuteCommandAction? Executed;

    public event CommandAction? Undid;

    public event CommandAction? Redid;

    public event Action? Cleared;

    public int CommandsMaxPoolSize { get; }

    public int CommandsPoolSize => _Commands.Count;

    public int UndoCommandsPoolSize => _UndoCommands.Count;

    public void Execute(Command command)
    {
        ReturnToIdle();
        _ExecuteState.Command = command;
        m_StateMachine.State = _ExecuteState;
        Executed?.Invoke(this, command, _ExecuteState.DeclinedUndoCommands);
    }

    public void Undo()
    {
        if (_Commands.Count == 0) return;
        ReturnToIdle();
        m_StateMachine.State = _UndoState;
        Undid?.Invoke(this, _UndoState.LastUndoCommand!);
    }

    public void Redo()
    {
        if (_UndoCommands.Count == 0) return;
        ReturnToIdle();
        m_StateMachine.State = _RedoState;
        Redid?.Invoke(this, _RedoState.LastRedoCommand!);
    }

    public void Clear()
    {
        _Commands.Clear();
        _UndoCommands.Clear();
        Cleared?.Invoke(this);
    }

    /// <summary>The command at that place of the history, the oldest at 0.</summary>
    public Command GetCommand(int index) => _Commands.ElementAt(index);

    public Command GetLastUndo() => _UndoCommands.Peek();

    public bool IsContain(Command command) => _Commands.Contains(command);

    public bool IsUndidCommand(Command command) => _UndoCommands.Contains(command);

    // An operation interrupted by an exception leaves the machine in its state; entering that state again
    // would then do nothing at all.
    private void ReturnToIdle()
    {
        if (m_StateMachine.State != null && m_StateMachine.State != _IdleState) m_StateMachine.State = _IdleState;
    }

    private sealed class IdleState : State
    {
    }

    private sealed class ExecuteState : State
    {
        private readonly CommandManager _Manager;

        public ExecuteState(CommandManager manager)
        {
            _Manager = manager;
        }

        public Command? Command { get; set; }

        /// <summary>The undone commands the last fresh execution dropped, top of the stack first.</summary>
        public List<Command> DeclinedUndoCommands { get; private set; } = new();

        public override void Enter()
        {
            base.Enter();
            Trace.Assert(Command != null);
            // A new list each time: handlers of the last execution may still hold the previous one.
            DeclinedUndoCommands = new List<Command>();
            LinkedList<Command> history = _Manager._Commands;
            history.AddLast(Command!);
            if (_Manager.CommandsMaxPoolSize > 0 && history.Count > _Manager.CommandsMaxPoolSize) history.RemoveFirst();
            Command!.Execute(null);
            if (StateMachine!.PreviousState == _Manager._RedoState)
            {
                StateMachine.State = _Manager._IdleState;
                return;
            }
            DeclinedUndoCommands = new List<Command>(_Manager._UndoCommands);
            _Manager._UndoCommands.Clear();
            StateMachine.State = _Manager._IdleState;
        }
    }

    private sealed class UndoState : State
    {
        private readonly CommandManager _Manager;

        public UndoState(CommandManager manager)
        {
            _Manager = manager;
        }

        public Command? LastUndoCommand { get; private set; }

        public override void Enter()
        {
            base.Enter();
            Command command = _Manager._Commands.Last!.Value;
            _Manager._Commands.RemoveLast();
            command.Undo();
            _Manager._UndoCommands.Push(command);
            LastUndoCommand = command;
            StateMachine!.State = _Manager._IdleState;
        }
    }

    private sealed class RedoState : State
    {
        private readonly CommandManager _Manager;

        public RedoState(CommandManager manager)
        {
            _Manager = manager;
        }

        public Command? LastRedoCommand { get; private set; }

        public override void Enter()
        {
            Command command = _Manager._UndoCommands.Pop();
            _Manager._ExecuteState.Command = command;
            StateMachine!.State = _Manager._ExecuteState;
            LastRedoCommand = command;
            StateMachine.State = _Manager._IdleState;
            base.Enter();
        }
    }
}
