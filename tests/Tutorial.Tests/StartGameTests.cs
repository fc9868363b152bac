/*
 * Tests how the outer tutorial machine passes from the start state to the play host, and how it
 * rests in a finish state. Each test calls Prepare to deal the field before UseGameState, then
 * assigns outer states directly. t.Step reads the host's inner script machine, so one check covers
 * the outer state and another the script step.
 */
using MemoryGame;
using MemoryGame.Tutorial;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

public class StartGameTests
{
    [Fact]
    public void Without_a_game_logic_the_start_waits_and_the_script_starts_before_the_first_turn()
    {
        var t = new TutorialGame();
        var start = new TutorialStartGameState(t.Scene.MainView) { StateMachine = t.Outer, TutorialPlayGameState = t.Host };
        t.Prepare(GameType.DEFAULT);
        t.Outer.State = start;
        Assert.Same(start, t.Outer.State);

        // Heard after the tutorial's own handler: the script runs while the turn machine has not started yet.
        string? stepBeforeFirstTurn = null;
        // Gives the step's type name only while the turn machine has no state; a missing step
        // gives null and a running turn gives "started", so either wrong order fails the assertion
        // below.
        t.Scene.Game.Env.GameLogicChanged += env => stepBeforeFirstTurn = env.GameLogic!.CurrentState == null ? t.Step?.GetType().Name : "started";
        t.App.UseGameState();
        Assert.Same(t.Host, t.Outer.State);
        Assert.Equal(nameof(UserPreStep_0_0), stepBeforeFirstTurn);
    }

    [Fact]
    public void With_a_game_logic_the_start_hands_over_at_once_and_the_host_polls_for_the_game()
    {
        var t = new TutorialGame();
        t.Prepare(GameType.DEFAULT);
        t.App.UseGameState();
        t.Outer.State = t.FinishDefault;

        var start = new TutorialStartGameState(t.Scene.MainView) { StateMachine = t.Outer, TutorialPlayGameState = t.Host };
        t.Outer.State = start;
        Assert.Same(t.Host, t.Outer.State);
        Assert.IsType<UserPreStep_0_0>(t.Step);
    }

    [Fact]
    public void Finish_states_stay_until_switched_and_switching_to_the_current_state_changes_nothing()
    {
        var t = new TutorialGame();
        t.Prepare(GameType.DEFAULT);
        t.App.UseGameState();
        t.Outer.State = t.Host;
        var entries = 0;
        // Attached after the first entry, so only the repeated assignment could raise the count to
        // 1.
        t.Host.Entered += _ => entries++;
        t.Outer.State = t.Host;
        Assert.Equal(0, entries);

        t.Outer.State = t.FinishDefault;
        // The driver updates the outer machine once per frame, which gives the finish state 30
        // chances to leave.
        t.Scene.Game.Frames(30);
        Assert.Same(t.FinishDefault, t.Outer.State);
        Assert.IsType<IdleTutorialState>(t.Step);
    }
}
