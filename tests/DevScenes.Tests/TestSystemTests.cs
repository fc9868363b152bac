/*
 * Pins down how TestSystem runs a list of scenarios: in order, logging each pass, and throwing on
 * the first failure. Scripted scenarios finish either inside their start or when the test
 * completes their held process. An exception therefore surfaces from whichever call made the
 * process finish, Start or Complete.
 */
using Brem.SceneBremLib.Components.Test;
using Platform.Host;

namespace DevScenes.Tests;

public class TestSystemTests
{
    private readonly Log _Log = new();

    private static string Name(Scenario s) => s.GetType().FullName!;

    [Fact]
    public void Null_or_empty_lists_are_refused()
    {
        Assert.Equal("Scenarios should contain at least one element", Assert.Throws<Exception>(() => new TestSystem(null!, _Log)).Message);
        Assert.Equal("Scenarios should contain at least one element", Assert.Throws<Exception>(() => new TestSystem([], _Log)).Message);
    }

    [Fact]
    public void A_passing_list_logs_each_pass_in_order_then_completes_once()
    {
        var first = new ScriptedScenario();
        var second = new ScriptedScenario(finishAtStart: false);
        var system = new TestSystem([first, second], _Log);

        system.Start();
        Assert.Equal(1, first.Finishes);
        // The first scenario finished inside its start, so the second is already running by the
        // time Start returns.
        Assert.Equal(1, second.Starts);
        Assert.False(system.IsCompleted);

        // The manager takes a process started at once into its running set at the end of the first update.
        system.Update(0.1f);
        system.Update(0.1f);
        // Two system updates have reached the process only once, as the first went by before it
        // was in the running set.
        Assert.Equal(1, second.Held!.Updates);
        second.Held.Complete();

        Assert.True(system.IsCompleted);
        Assert.Equal(
            [$"info: Scenario {Name(first)} has passed", $"info: Scenario {Name(second)} has passed", "info: Scenarios completed"],
            _Log.Lines);

        // Nothing is active any more: updates reach no scenario and log nothing.
        system.Update(0.1f);
        Assert.Equal(1, second.Held.Updates);
        Assert.Equal(3, _Log.Lines.Count);
    }

    [Fact]
    public void Pass_lines_carry_the_full_class_name()
    {
        var system = new TestSystem([new ScriptedScenario()], _Log);
        system.Start();
        Assert.Equal("info: Scenario DevScenes.Tests.ScriptedScenario has passed", _Log.Lines[0]);
    }

    [Fact]
    public void A_failure_throws_and_the_run_stays_on_the_failing_scenario()
    {
        var failing = new ScriptedScenario(result: false, finishAtStart: false);
        var next = new ScriptedScenario();
        var system = new TestSystem([failing, next], _Log);
        system.Start();

        // Complete finishes the process, which makes the scenario report false, and the system's
        // handler throws in that same call, so the exception comes out of Complete.
        var e = Assert.Throws<Exception>(() => failing.Held!.Complete());
        Assert.Equal($"Scenario {Name(failing)} has not passed", e.Message);
        // A failed scenario is not finished, the next one is not started and nothing is logged;
        // the exception is the only sign.
        Assert.Equal(0, failing.Finishes);
        Assert.Equal(0, next.Starts);
        Assert.Empty(_Log.Lines);

        // Still subscribed: a later report of the same scenario throws again.
        Assert.Throws<Exception>(() => failing.FireResultEvent(false));
        Assert.False(system.IsCompleted);
    }

    [Fact]
    public void A_scenario_that_finishes_inside_its_start_reports_before_start_returns()
    {
        var failing = new ScriptedScenario(result: false);
        var system = new TestSystem([failing], _Log);
        // Nothing is completed by hand here: the process ends during the start, so the failure
        // comes out of Start itself.
        var e = Assert.Throws<Exception>(system.Start);
        Assert.Contains("has not passed", e.Message);
    }
}
