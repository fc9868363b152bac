/*
 * Checks how BaseAppFramework drives a StateMachine through Setup, Load, Init, Prepare, Main and
 * Exit. Start enters Setup, and a state hands its DoWorkAction handlers a callback that moves the
 * machine on; a state without handlers passes on by itself. Tests steer a run by calling the
 * callback at once, or by keeping it to hold the machine in a state. The constructor logs each
 * enter and leave under a readable name, so the order can be compared as text.
 */
using Brem.BremLib;

namespace Corelib.Tests.Framework;

public class BaseAppFrameworkTests
{
    private readonly StateMachine _machine = new();
    private readonly BaseAppFramework _framework;
    private readonly List<string> _log = new();
    private readonly Dictionary<State, string> _names = new();

    public BaseAppFrameworkTests()
    {
        // Factory and framework must share this machine, since the tests read State and
        // PreviousState from it.
        var factory = new BaseFrameworkStateFactory(_machine);
        _framework = new BaseAppFramework(_machine, factory);
        Name(_framework.BaseAppSetupState, "Setup");
        Name(_framework.BaseAppLoadState, "Load");
        Name(_framework.BaseAppInitState, "Init");
        Name(_framework.BaseAppPrepareState, "Prepare");
        Name(_framework.BaseAppMainState, "Main");
        Name(_framework.BaseAppExitState, "Exit");
    }

    private void Name(BaseFrameworkState state, string name)
    {
        _names[state] = name;
        state.Entered += s => _log.Add("enter " + _names[s]);
        state.Leaved += s => _log.Add("leave " + _names[s]);
    }

    private static void CallBackAtOnce(BaseFrameworkState state, BaseFrameworkState.Action onFinish) => onFinish(state);

    /// <summary>
    /// Prepares and starts a run in which the states before Main finish at once. Main's callback is
    /// kept instead, so Start returns with the machine in Main and the caller can go on to Exit
    /// later. The handlers must be attached before Start, because the states up to Main run before
    /// it returns.
    /// </summary>
    private BaseFrameworkState.Action? AttachStandardRun()
    {
        BaseFrameworkState.Action? kept = null;
        _framework.BaseAppSetupState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppLoadState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppInitState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppPrepareState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppMainState.DoWorkAction += (_, onFinish) => kept = onFinish;
        _framework.BaseAppExitState.DoWorkAction += CallBackAtOnce;
        _framework.Start();
        return kept;
    }

    [Fact]
    public void FactoryBuildsTheChainOnceOverTheGivenMachine()
    {
        var factory = new BaseFrameworkStateFactory(_machine);
        Assert.Same(factory.CreateSetup(), factory.CreateSetup());
        Assert.Same(_machine, factory.CreateExit().StateMachine);
        Assert.Same(_machine, factory.CreateSetup().StateMachine);
    }

    [Fact]
    public void OneStartRunsSetupToMainAndMainHoldsUntilItsCallback()
    {
        var kept = AttachStandardRun();

        Assert.Same(_framework.BaseAppMainState, _machine.State);
        Assert.Same(_framework.BaseAppPrepareState, _machine.PreviousState);
        Assert.Equal(new[]
        {
            "enter Setup", "leave Setup", "enter Load", "leave Load", "enter Init", "leave Init",
            "enter Prepare", "leave Prepare", "enter Main",
        }, _log);
        Assert.NotNull(kept);

        _log.Clear();
        // The move to Exit happens inside this call. Exit's handler calls back at once too, but no
        // state follows, so the machine stays.
        kept!(_framework.BaseAppMainState);
        Assert.Same(_framework.BaseAppExitState, _machine.State);
        Assert.Same(_framework.BaseAppMainState, _machine.PreviousState);
        Assert.Equal(new[] { "leave Main", "enter Exit" }, _log);
    }

    [Fact]
    public void ExitCallbackAndStaleCallbacksChangeNothing()
    {
        BaseFrameworkState.Action? setupCallback = null;
        _framework.BaseAppSetupState.DoWorkAction += (s, cb) => { setupCallback = cb; cb(s); };
        BaseFrameworkState.Action? exitCallback = null;
        _framework.BaseAppExitState.DoWorkAction += (_, cb) => exitCallback = cb;
        BaseFrameworkState.Action? mainCallback = null;
        _framework.BaseAppMainState.DoWorkAction += (_, cb) => mainCallback = cb;
        _framework.Start();

        _log.Clear();
        setupCallback!(_framework.BaseAppSetupState); // late: the machine is already in Main
        Assert.Same(_framework.BaseAppMainState, _machine.State);
        Assert.Empty(_log);

        mainCallback!(_framework.BaseAppMainState);
        // Exit is current by now, so this call is stale. If it were obeyed, Exit would be entered
        // again and the log would grow.
        mainCallback(_framework.BaseAppMainState); // twice
        exitCallback!(_framework.BaseAppExitState);
        Assert.Same(_framework.BaseAppExitState, _machine.State);
        Assert.Same(_framework.BaseAppMainState, _machine.PreviousState);
        Assert.Equal(new[] { "leave Main", "enter Exit" }, _log);
    }

    [Fact]
    public void TwoWorkActionsCallingBackRunTheNextStateOnce()
    {
        int loadRuns = 0;
        // Both handlers call back for one run of Setup. One call moves the machine on; the other
        // finds Setup no longer current and is ignored, so loadRuns is 1 rather than 2.
        _framework.BaseAppSetupState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppSetupState.DoWorkAction += CallBackAtOnce;
        _framework.BaseAppLoadState.DoWorkAction += (s, cb) => { loadRuns++; cb(s); };
        // A handler that never calls back is enough to hold the machine in Main; with no handler
        // Main would pass on to Exit.
        _framework.BaseAppMainState.DoWorkAction += (_, _) => { };

        _framework.Start();

        Assert.Equal(1, loadRuns);
        Assert.Same(_framework.BaseAppMainState, _machine.State);
        Assert.Equal(1, _log.Count(x => x == "enter Load"));
    }

    [Fact]
    public void StatesWithoutWorkPassOnAndExitStays()
    {
        _framework.Start();
        Assert.Same(_framework.BaseAppExitState, _machine.State);
        Assert.Same(_framework.BaseAppMainState, _machine.PreviousState);
        // With no handlers attached, one Start enters all six states and comes to rest in Exit.
        Assert.Equal(6, _log.Count(x => x.StartsWith("enter")));
    }

    [Fact]
    public void EveryWorkActionGetsTheStateAndTheSameCallback()
    {
        var seen = new List<(BaseFrameworkState, BaseFrameworkState.Action)>();
        _framework.BaseAppMainState.DoWorkAction += (s, cb) => seen.Add((s, cb));
        _framework.BaseAppMainState.DoWorkAction += (s, cb) => seen.Add((s, cb));
        _framework.Start();
        Assert.Equal(2, seen.Count);
        Assert.Same(_framework.BaseAppMainState, seen[0].Item1);
        Assert.Same(seen[0].Item2, seen[1].Item2);
    }
}
