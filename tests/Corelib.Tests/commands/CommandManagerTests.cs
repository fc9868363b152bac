/*
 * Drives CommandManager through execute, undo, redo and clear with small recording commands. Two
 * lists are kept apart: _Log holds what the commands really did, _Events what the manager
 * announced, so a report without a run, or a run without a report, shows up. The tests also pin
 * the history bound, the fate of undone commands, and that a command which throws does not block
 * later operations.
 */
using Brem.BremLib;

namespace Corelib.Tests.Commands;

public class CommandManagerTests
{
    /// <summary>
    /// Writes its name to the shared log on each run and undo. A step set to fail throws before
    /// logging, so the log holds successful work only.
    /// </summary>
    private sealed class Step : Command
    {
        private readonly List<string> _Log;

        public Step(string name, List<string> log)
        {
            Id = name;
            _Log = log;
        }

        /// <summary>
        /// Settable after construction, so a step can succeed on its first run and fail on a later
        /// redo.
        /// </summary>
        public bool FailExecute;
        public bool FailUndo;

        public override void Execute(Action? executed)
        {
            // The manager is expected to run commands without a completion callback.
            Assert.Null(executed);
            if (FailExecute) throw new InvalidOperationException("execute failed");
            _Log.Add("do " + Id);
        }

        public override void Undo()
        {
            if (FailUndo) throw new InvalidOperationException("undo failed");
            _Log.Add("undo " + Id);
        }

        public override string ToString() => (string)Id!;
    }

    private readonly List<string> _Log = new();
    private readonly List<string> _Events = new();

    private Step S(string name) => new(name, _Log);

    private CommandManager Manager(int bound)
    {
        var manager = new CommandManager(bound);
        // The third argument lists the undone commands that this execution discards; an empty list
        // prints as [].
        manager.Executed += (_, c, declined) => _Events.Add($"executed {c} [{string.Join(",", declined)}]");
        manager.Undid += (_, c) => _Events.Add("undid " + c);
        manager.Redid += (_, c) => _Events.Add("redid " + c);
        manager.Cleared += _ => _Events.Add("cleared");
        return manager;
    }

    /// <summary>
    /// Index 0 is the oldest command still held.
    /// </summary>
    private static string[] History(CommandManager manager) =>
        Enumerable.Range(0, manager.CommandsPoolSize).Select(i => manager.GetCommand(i).ToString()!).ToArray();

    /// <summary>
    /// With a bound of 2, executing C pushes A out. Zero and negative bounds mean no limit.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "B", "C" })]
    [InlineData(0, new[] { "A", "B", "C" })]
    [InlineData(-1, new[] { "A", "B", "C" })]
    public void History_KeepsTheNewestWithinTheBound(int bound, string[] expected)
    {
        CommandManager manager = Manager(bound);
        foreach (string name in new[] { "A", "B", "C" }) manager.Execute(S(name));

        Assert.Equal(expected, History(manager));
        // The bound trims the history only; the dropped command has still run.
        Assert.Equal(new[] { "do A", "do B", "do C" }, _Log);
    }

    [Fact]
    public void FreshExecution_DropsTheUndoneCommands()
    {
        CommandManager manager = Manager(0);
        Step a = S("A"), b = S("B");
        manager.Execute(a);
        manager.Execute(b);
        manager.Undo();
        manager.Undo();
        Assert.Same(a, manager.GetLastUndo());

        manager.Execute(S("C"));
        // Nothing is left to redo after C, so this call must raise no event and the last one stays
        // that of C.
        manager.Redo();

        // B was undone before A, yet the list reads A,B: the most recently undone command comes
        // first, which is also the order in which redo would have run them.
        Assert.Equal("executed C [A,B]", _Events[^1]);
        Assert.Equal(0, manager.UndoCommandsPoolSize);
        Assert.False(manager.IsUndidCommand(a));
        Assert.Equal(new[] { "C" }, History(manager));
    }

    [Fact]
    public void UndoThenRedo_RunsTheCommandAgain()
    {
        CommandManager manager = Manager(0);
        Step a = S("A");
        manager.Execute(a);
        manager.Undo();
        Assert.True(manager.IsUndidCommand(a));
        Assert.False(manager.IsContain(a));

        manager.Redo();

        Assert.Equal(new[] { "do A", "undo A", "do A" }, _Log);
        // A redo runs Execute again but is announced by Redid alone, not by a second Executed.
        Assert.Equal(new[] { "executed A []", "undid A", "redid A" }, _Events);
        Assert.Equal(new[] { "A" }, History(manager));
        Assert.Equal(0, manager.UndoCommandsPoolSize);
    }

    [Fact]
    public void Redo_TakesTheMostRecentlyUndoneFirstAndKeepsTheRest()
    {
        CommandManager manager = Manager(0);
        manager.Execute(S("A"));
        manager.Execute(S("B"));
        manager.Undo();
        manager.Undo();

        manager.Redo();
        Assert.Equal(1, manager.UndoCommandsPoolSize);
        Assert.Equal("B", manager.GetLastUndo().ToString());
        manager.Redo();

        Assert.Equal(new[] { "A", "B" }, History(manager));
        Assert.Equal(new[] { "do A", "do B", "undo B", "undo A", "do A", "do B" }, _Log);
    }

    [Fact]
    public void UndoAndRedo_WithNothingToDoRaiseNothing()
    {
        CommandManager manager = Manager(2);
        manager.Undo();
        manager.Redo();
        // Undo and redo on an empty manager are silent, whereas Clear below reports even when
        // there is nothing to clear.
        Assert.Empty(_Events);

        manager.Clear();
        manager.Execute(S("A"));
        manager.Undo();
        manager.Clear();
        Assert.Equal(new[] { "cleared", "executed A []", "undid A", "cleared" }, _Events);
        Assert.Equal((0, 0), (manager.CommandsPoolSize, manager.UndoCommandsPoolSize));
        Assert.Throws<InvalidOperationException>(() => manager.GetLastUndo());
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetCommand(0));
    }

    [Fact]
    public void UndoAndRedo_StayWithinTheBound()
    {
        CommandManager manager = Manager(2);
        foreach (string name in new[] { "A", "B", "C" }) manager.Execute(S(name));
        manager.Undo();
        manager.Undo();
        manager.Undo();

        // The first three log entries are the executions. A has left the history because of the
        // bound, so the third undo finds nothing.
        Assert.Equal(new[] { "undo C", "undo B" }, _Log.Skip(3));
        manager.Redo();
        manager.Redo();
        manager.Redo();
        Assert.Equal(new[] { "B", "C" }, History(manager));
    }

    [Fact]
    public void DeclinedList_IsNotEmptiedByTheNextExecution()
    {
        CommandManager manager = Manager(0);
        List<Command>? kept = null;
        // Keeps the first list received since kept was last null. It is reset after the undo so
        // that B's list, holding A, is the one captured.
        manager.Executed += (_, _, declined) => kept ??= declined;
        manager.Execute(S("A"));
        manager.Undo();
        kept = null;
        manager.Execute(S("B"));
        manager.Execute(S("C"));

        // If the manager reused one list and emptied it for C, the captured list would be empty by
        // now.
        Assert.Equal("A", Assert.Single(kept!).ToString());
    }

    [Fact]
    public void AfterAFailingExecute_TheNextOperationsReallyRun()
    {
        CommandManager manager = Manager(0);
        Step bad = S("bad");
        bad.FailExecute = true;

        Assert.Throws<InvalidOperationException>(() => manager.Execute(bad));
        Assert.DoesNotContain(_Events, e => e.StartsWith("executed bad"));

        // The failure must not leave the manager believing it is still busy: B has to run at once,
        // with no trace of the failed command in its declined list.
        manager.Execute(S("B"));
        Assert.Equal(new[] { "do B" }, _Log);
        Assert.Equal("executed B []", _Events.Single());
    }

    [Fact]
    public void AfterAFailingUndo_TheNextUndoReallyRuns()
    {
        CommandManager manager = Manager(0);
        Step a = S("A"), b = S("B");
        b.FailUndo = true;
        manager.Execute(a);
        manager.Execute(b);

        // The failing command leaves the history without joining the undone ones, so the next undo
        // reaches A and GetLastUndo returns A rather than B.
        Assert.Throws<InvalidOperationException>(() => manager.Undo());
        manager.Undo();

        Assert.Equal(new[] { "do A", "do B", "undo A" }, _Log);
        Assert.Equal("undid A", _Events[^1]);
        Assert.Same(a, manager.GetLastUndo());
    }

    [Fact]
    public void AfterAFailingRedo_TheNextRedoReallyRuns()
    {
        CommandManager manager = Manager(0);
        Step a = S("A"), b = S("B");
        manager.Execute(a);
        manager.Execute(b);
        manager.Undo();
        manager.Undo();
        // A was undone last, so it is the first to be redone. Its failure uses up its turn, and
        // the second redo goes on to B.
        a.FailExecute = true;

        Assert.Throws<InvalidOperationException>(() => manager.Redo());
        manager.Redo();

        Assert.Equal("redid B", _Events[^1]);
        Assert.Single(_Events, e => e.StartsWith("redid"));
        Assert.Equal("do B", _Log[^1]);
    }

    [Fact]
    public void ExecuteWithoutACommand_FailsAndLeavesTheManagerUsable()
    {
        CommandManager manager = Manager(0);
        // Assert.Throws matches the exact type, so a derived exception such as
        // ArgumentNullException would fail this test.
        Assert.Throws<Exception>(() => manager.Execute(null!));
        manager.Execute(S("A"));
        Assert.Equal(new[] { "do A" }, _Log);
    }
}
