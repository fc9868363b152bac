/*
 * Pins down the order in which a state machine leaves and enters states when its State property is
 * assigned, also when the assignment comes from inside a state's own callback. The tests build
 * LoggingState objects through Make, assign them to the machine, and compare the shared log with
 * the Entered and Leaved events and with the State, PreviousState and NextState references. xUnit
 * creates a new instance of the class for every test, so the machine and the log start empty and
 * no cleanup is needed.
 */
using Brem.BremLib;

namespace Corelib.Tests.Framework;

public class StateMachineTests
{
    private sealed class LoggingState : State
    {
        private readonly string _name;
        private readonly List<string> _log;

        public LoggingState(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public System.Action? OnEnter { get; set; }
        public System.Action? OnLeave { get; set; }
        public int Updates { get; private set; }

        /// <summary>
        /// The hook runs after base.Enter, so a switch made from OnEnter starts once the base class
        /// has raised Entered. The nesting test needs this order to see "Entered A" before "Leaved
        /// A".
        /// </summary>
        public override void Enter()
        {
            _log.Add("enter " + _name);
            base.Enter();
            OnEnter?.Invoke();
        }

        /// <summary>
        /// The hook runs before base.Leave, so an OnLeave that throws also skips the base class's
        /// leave work.
        /// </summary>
        public override void Leave()
        {
            _log.Add("leave " + _name);
            OnLeave?.Invoke();
            base.Leave();
        }

        public override void Update() => Updates++;

        public override string ToString() => _name;
    }

    private readonly List<string> _log = new();
    private readonly StateMachine _machine = new();

    /// <summary>
    /// All states made here write to one list, which is what lets a test compare the order of
    /// entries across states.
    /// </summary>
    private LoggingState Make(string name) => new(name, _log) { StateMachine = _machine };

    [Fact]
    public void FirstStateIsEnteredAndSettingItAgainDoesNothing()
    {
        var a = Make("A");
        int entered = 0, leaved = 0;
        a.Entered += _ => entered++;
        a.Leaved += _ => leaved++;

        _machine.State = a;
        Assert.Same(a, _machine.State);
        Assert.Null(_machine.PreviousState);

        _machine.State = a;
        Assert.Equal(1, entered);
        Assert.Equal(0, leaved);
        Assert.Null(_machine.PreviousState);
        Assert.Equal(new[] { "enter A" }, _log);
    }

    [Fact]
    public void DuringLeaveTheOldStateIsCurrentAndNextStateIsTheNewOne()
    {
        var a = Make("A");
        var b = Make("B");
        State? seenCurrent = null, seenNext = null;
        // Both references are captured while A is still leaving, because NextState is null again
        // once the assignment returns.
        a.OnLeave = () => { seenCurrent = _machine.State; seenNext = _machine.NextState; };

        _machine.State = a;
        _machine.State = b;

        Assert.Same(a, seenCurrent);
        Assert.Same(b, seenNext);
        Assert.Null(_machine.NextState);
        Assert.Same(a, _machine.PreviousState);
        Assert.Same(b, _machine.State);
    }

    [Fact]
    public void StateSetInsideEnterNestsInTheRunningTransition()
    {
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        State? currentAfterInnerSwitch = null;
        // The assignment returns only after the whole inner chain: A leaves, B enters, B's hook
        // leaves B and enters C. The line after it therefore already sees C as the current state.
        a.OnEnter = () => { _machine.State = b; currentAfterInnerSwitch = _machine.State; };
        b.OnEnter = () => _machine.State = c;
        var events = new List<string>();
        a.Entered += s => events.Add("Entered " + s);
        a.Leaved += s => events.Add("Leaved " + s);
        b.Entered += s => events.Add("Entered " + s);

        _machine.State = a;

        Assert.Equal(new[] { "enter A", "leave A", "enter B", "leave B", "enter C" }, _log);
        // C's events are not subscribed, so the list stops at "Entered B" although C was entered
        // too.
        Assert.Equal(new[] { "Entered A", "Leaved A", "Entered B" }, events);
        Assert.Same(c, _machine.State);
        // The outer assignment to A finishes last, yet it must not overwrite what the inner
        // switches stored, so B stays the previous state.
        Assert.Same(b, _machine.PreviousState);
        Assert.Same(c, currentAfterInnerSwitch); // code after the switch runs in the later state
    }

    [Fact]
    public void SingleNestedSwitchLeavesFirstStateOnce()
    {
        var a = Make("A");
        var b = Make("B");
        a.OnEnter = () => _machine.State = b;
        _machine.State = a;
        Assert.Same(b, _machine.State);
        Assert.Same(a, _machine.PreviousState);
        Assert.Equal(1, _log.Count(x => x == "enter A"));
        Assert.Equal(1, _log.Count(x => x == "leave A"));
    }

    [Fact]
    public void SettingNoneLeavesAndEmptiesTheMachine()
    {
        var a = Make("A");
        _machine.State = a;
        _machine.Update();
        Assert.Equal(1, a.Updates);

        _machine.State = null;
        Assert.Null(_machine.State);
        Assert.Same(a, _machine.PreviousState);
        Assert.Equal(new[] { "enter A", "leave A" }, _log);

        // With no current state an update must pass without an exception and must not reach A,
        // whose count stays at 1.
        _machine.Update();
        Assert.Equal(1, a.Updates);
    }

    [Fact]
    public void SwitchingFromInsideLeaveIsRefused()
    {
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        a.OnLeave = () => _machine.State = c;
        _machine.State = a;

        // The exception starts in the nested assignment to C and travels out through the
        // assignment to B, so the outer caller is the one that sees it.
        var ex = Assert.Throws<Exception>(() => _machine.State = b);
        Assert.Equal("State can not be changed while the old state leaves", ex.Message);
        Assert.DoesNotContain("enter C", _log);
    }

    [Fact]
    public void InnerMachineMaySwitchFromOuterLeave()
    {
        var inner = new StateMachine();
        var idle = new LoggingState("idle", _log) { StateMachine = inner };
        var step = new LoggingState("step", _log) { StateMachine = inner };
        inner.State = step;
        var a = Make("A");
        // The ban on switching during a leave holds per machine: only the outer one is leaving
        // here, so the inner one may change.
        a.OnLeave = () => inner.State = idle;
        _machine.State = a;
        _machine.State = Make("B");
        Assert.Same(idle, inner.State);
    }
}
