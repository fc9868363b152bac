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

    private readonly LinkedList<Command> m_Commands = new();
    private readonly Stack<Command> m_UndoCommands = new();
    private readonly StateMachine m_StateMachine = new();
    private readonly IdleState m_IdleState;
    private readonly ExecuteState m_ExecuteState;
    private readonly UndoState m_UndoState;
    private readonly RedoState m_RedoState;

    /// <param name="commandsMaxPoolSize">The history bound; 0 or less keeps every command.</param>
    public CommandManager(int commandsMaxPoolSize)
    {
        CommandsMaxPoolSize = commandsMaxPoolSize;
        m_IdleState = new IdleState { StateMachine = m_StateMachine };
        m_ExecuteState = new ExecuteState(this) { StateMachine = m_StateMachine };
        m_UndoState = new UndoState(this) { StateMachine = m_StateMachine };
        m_RedoState = new RedoState(this) { StateMachine = m_StateMachine };
    }

    public event ExecuteCommandAction? Executed;

    public event CommandAction? Undid;

    public event CommandAction? Redid;

    public event Action? Cleared;

    public int CommandsMaxPoolSize { get; }

    public int CommandsPoolSize => m_Commands.Count;

    public int UndoCommandsPoolSize => m_UndoCommands.Count;

    public void Execute(Command command)
    {
        ReturnToIdle();
        m_ExecuteState.Command = command;
        m_StateMachine.State = m_ExecuteState;
        Executed?.Invoke(this, command, m_ExecuteState.DeclinedUndoCommands);
    }

    public void Undo()
    {
        if (m_Commands.Count == 0) return;
        ReturnToIdle();
        m_StateMachine.State = m_UndoState;
        Undid?.Invoke(this, m_UndoState.LastUndoCommand!);
    }

    public void Redo()
    {
        if (m_UndoCommands.Count == 0) return;
        ReturnToIdle();
        m_StateMachine.State = m_RedoState;
        Redid?.Invoke(this, m_RedoState.LastRedoCommand!);
    }

    public void Clear()
    {
        m_Commands.Clear();
        m_UndoCommands.Clear();
        Cleared?.Invoke(this);
    }

    /// <summary>The command at that place of the history, the oldest at 0.</summary>
    public Command GetCommand(int index) => m_Commands.ElementAt(index);

    public Command GetLastUndo() => m_UndoCommands.Peek();

    public bool IsContain(Command command) => m_Commands.Contains(command);

    public bool IsUndidCommand(Command command) => m_UndoCommands.Contains(command);

    // An operation interrupted by an exception leaves the machine in its state; entering that state again
    // would then do nothing at all.
    private void ReturnToIdle()
    {
        if (m_StateMachine.State != null && m_StateMachine.State != m_IdleState) m_StateMachine.State = m_IdleState;
    }

    private sealed class IdleState : State
    {
    }

    private sealed class ExecuteState : State
    {
        private readonly CommandManager m_Manager;

        public ExecuteState(CommandManager manager)
        {
            m_Manager = manager;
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
            LinkedList<Command> history = m_Manager.m_Commands;
            history.AddLast(Command!);
            if (m_Manager.CommandsMaxPoolSize > 0 && history.Count > m_Manager.CommandsMaxPoolSize) history.RemoveFirst();
            Command!.Execute(null);
            if (StateMachine!.PreviousState == m_Manager.m_RedoState)
            {
                StateMachine.State = m_Manager.m_IdleState;
                return;
            }
            DeclinedUndoCommands = new List<Command>(m_Manager.m_UndoCommands);
            m_Manager.m_UndoCommands.Clear();
            StateMachine.State = m_Manager.m_IdleState;
        }
    }

    private sealed class UndoState : State
    {
        private readonly CommandManager m_Manager;

        public UndoState(CommandManager manager)
        {
            m_Manager = manager;
        }

        public Command? LastUndoCommand { get; private set; }

        public override void Enter()
        {
            base.Enter();
            Command command = m_Manager.m_Commands.Last!.Value;
            m_Manager.m_Commands.RemoveLast();
            command.Undo();
            m_Manager.m_UndoCommands.Push(command);
            LastUndoCommand = command;
            StateMachine!.State = m_Manager.m_IdleState;
        }
    }

    private sealed class RedoState : State
    {
        private readonly CommandManager m_Manager;

        public RedoState(CommandManager manager)
        {
            m_Manager = manager;
        }

        public Command? LastRedoCommand { get; private set; }

        public override void Enter()
        {
            Command command = m_Manager.m_UndoCommands.Pop();
            m_Manager.m_ExecuteState.Command = command;
            StateMachine!.State = m_Manager.m_ExecuteState;
            LastRedoCommand = command;
            StateMachine.State = m_Manager.m_IdleState;
            base.Enter();
        }
    }
}
