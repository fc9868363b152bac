/*
 * Plays the tutorial for the reveal mode from its first explanation to its end, and looks closely
 * at single moments on the way. A table lists the steps in order with the user's action at each; a
 * helper waits for a step, checks the points and performs the action, and tests replay a part of
 * the table to reach the step they study. The outer state machine holds the host that runs the
 * steps, and leaving that host puts the inner one into idle. Points are read from the class-wide
 * game environment, not from the test's own objects.
 */
using MemoryGame;
using MemoryGame.Tutorial;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

public class RevealScriptTests
{
    private const string Hint = "hint";

    // Each row: the step shown, what the user does there, and the reveal points once it is shown.
    private static readonly (string Step, object? Action, int? Points)[] Script =
    {
        ("RevealUserPreStep_0_0", "next", null), ("RevealUserPreStep_0_1", "next", null),
        ("RevealUserStep_0_0", (2, 0), null), ("RevealUserStep_0_1", (0, 2), null), ("RevealUserStep0_Result", "next", 1),
        ("RevealUserStep_1_0", (2, 3), null), ("RevealUserStep_1_1", (1, 1), null), ("RevealUserStep_1_1_Result", "next", 3),
        ("RevealUserStep_2_0", (2, 1), null), ("RevealUserStep_2_1", (3, 3), null), ("RevealUserStep_2_1_Result", "next", 6),
        ("RevealUserStep_3_0", (0, 0), null), ("RevealUserStep_3_1", (0, 1), null), ("RevealUserStep_3_1_Result", "next", 5),
        ("RevealUserStep_4_0", Hint, null),
        ("RevealUserStep_5_0", (0, 0), null), ("RevealUserStep_5_1", (3, 2), null),
    };

    /// <param name="firstGame">True: the host is entered when the game makes its logic, before the first turn (the first game since start-up).</param>
    private static TutorialGame Start(bool firstGame)
    {
        var t = new TutorialGame();
        t.Prepare(GameType.REVEAL);
        // The handler has to be in place before the game state is entered below, because the logic
        // is made in the course of that; attached later, it would miss the event and the host
        // would never start.
        if (firstGame)
            t.Scene.Game.Env.GameLogicChanged += _ => t.Outer.State = t.RevealHost;
        t.App.UseGameState();
        if (!firstGame)
            t.Outer.State = t.RevealHost;
        return t;
    }

    /// <summary>
    /// Performs the action of the last row too, so on return the script may already be leaving that
    /// step. Tests that want to stop at a step pass the rows before it and wait for it themselves.
    /// </summary>
    private static void Play(TutorialGame t, IEnumerable<(string Step, object? Action, int? Points)> rows)
    {
        foreach (var (step, action, points) in rows)
        {
            t.RunUntilStep(() => t.RevealStep, step, 1200);
            // Points are checked on arrival, before the action. A null in the table means no
            // check, not zero points.
            if (points is { } expected) Assert.Equal(expected, GameLogicEnv.RevealMode!.Points);
            switch (action)
            {
                case "next":
                    t.PressNext();
                    break;
                case Hint:
                    t.Scene.Game.Headless.Click(t.Scene.Game.GameView.InfoPanelView.HintsPanelView[0]);
                    break;
                // Column and row are boxed in the table as a tuple, which this pattern unpacks; an
                // action of another type would be passed over silently.
                case (int c, int r):
                    t.PressCard(c, r);
                    break;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reveal_script_plays_to_its_end_with_the_points_it_explains(bool firstGame)
    {
        var t = Start(firstGame);
        Play(t, Script);
        t.Scene.Game.RunUntil(() => t.Outer.State == t.FinishReveal, 300, "the reveal script's end");

        // The last row with points expects 5, and the final pair (0,0) and (3,2) brings it to 6.
        Assert.Equal(6, GameLogicEnv.RevealMode!.Points);
        Assert.IsType<IdleTutorialState>(t.RevealStep);
        Assert.False(t.Scene.Overlay.Object.ActiveSelf);
        var field = t.Scene.Game.Env.ActiveField!;
        // Five pairs are turned and four match. The pair (0,0) and (0,1) misses, which is why
        // (0,0) is picked again, so 16 - 8 = 8 cards stay in the game.
        Assert.Equal(8, Enumerable.Range(0, field.ElementsAmount).Count(i => !field[i].OutOfGame));
    }

    [Fact]
    public void The_countdown_stands_still_while_the_timer_is_explained_and_runs_after()
    {
        var t = Start(firstGame: true);
        var reveal = t.Logic.RevealState;
        // Waits for the phase to be working, so that the unchanged timer below is due to the pause
        // and not to a countdown that has yet to begin.
        t.Scene.Game.RunUntil(() => reveal.Working, 200, "every card up");
        var before = reveal.RevealTimer;
        t.Scene.Game.Headless.Seconds(2);
        Assert.Equal(before, reveal.RevealTimer);
        Assert.IsType<RevealUserPreStep_0_0>(t.RevealStep);

        t.PressNext();
        t.Scene.Game.Headless.Seconds(1);
        Assert.True(reveal.RevealTimer < before);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_the_reveal_phase_ends_after_both_next_and_the_phase_in_either_order(bool nextFirst)
    {
        var t = Start(firstGame: false);
        // One row means the first explanation is answered with Next, which leaves the script at
        // the step that watches the phase.
        Play(t, Script.Take(1));
        t.RunUntilStep(() => t.RevealStep, "RevealUserPreStep_0_1");
        // While the phase is watched, the cards lie raised at order 2 and take no clicks.
        Assert.All(Cards(t), c => Assert.Equal((2, false), (c.ZOrder, c.AcceptClick)));

        // The step needs both Next and the end of the phase. With Next first, the cloud hides and
        // the step stays until the phase ends; with the phase first, the step stays and Next moves
        // on at once.
        if (nextFirst)
        {
            t.PressNext();
            Assert.IsType<RevealUserPreStep_0_1>(t.RevealStep);
            Assert.False(t.Scene.Cloud.Object.ActiveSelf);
            t.RunUntilStep(() => t.RevealStep, "RevealUserStep_0_0");
        }
        else
        {
            t.Scene.Game.RunUntil(() => t.Logic.CurrentState is PlayerFirstTurnState, 900, "the reveal phase's end");
            Assert.IsType<RevealUserPreStep_0_1>(t.RevealStep);
            t.PressNext();
            Assert.IsType<RevealUserStep_0_0>(t.RevealStep);
        }
        // Cards in play are back at order 0, except the one the new step asks for. A card without
        // a field element counts as out of the game here.
        Assert.All(Cards(t).Where(c => !(c.FieldElement?.OutOfGame ?? true)), c => Assert.True(c.ZOrder == 0 || c == t.Scene.Game.FieldView[2, 0]));
    }

    [Fact]
    public void The_timer_shows_in_front_of_the_overlay_and_goes_back_where_it_was()
    {
        var t = Start(firstGame: false);
        var timer = t.Scene.Game.TimerView.Object;
        // Where the game scene puts it: the middle of the top bar.
        var home = t.Scene.Game.GameView.GameMenuView.Object;
        var place = System.Numerics.Vector2.Zero;
        t.RunUntilStep(() => t.RevealStep, "RevealUserPreStep_0_0");
        // The timer is moved under the overlay's own canvas for the explanation, so its parent
        // tells where it is drawn.
        Assert.Same(t.Scene.Overlay.CanvasOne.Object, timer.Parent);

        Play(t, Script.Take(2));
        t.RunUntilStep(() => t.RevealStep, "RevealUserStep_0_0");
        Assert.Same(home, timer.Parent);
        // Changing the parent could shift the timer, so its position is checked as well as its
        // parent.
        Assert.Equal(place, timer.Rect!.AnchoredPosition);
    }

    [Fact]
    public void The_hint_step_hides_next_and_the_game_handles_the_hint_first()
    {
        var t = Start(firstGame: false);
        // Stops before the hint row, so the hint is still unused when the step is examined.
        Play(t, Script.TakeWhile(r => r.Step != "RevealUserStep_4_0"));
        t.RunUntilStep(() => t.RevealStep, "RevealUserStep_4_0");
        Assert.False(t.Scene.Cloud.NextButton.Object.ActiveSelf);

        t.Scene.Game.Headless.Click(t.Scene.Game.GameView.InfoPanelView.HintsPanelView[0]);
        Assert.IsType<RevealUserStep_4_1>(t.RevealStep);
        // The logic is already back in the reveal phase when the next step appears, so the game
        // took the hint before the tutorial reacted to it.
        Assert.Same(t.Logic.RevealState, t.Logic.CurrentState);
        Assert.True(t.Scene.Cloud.NextButton.Object.ActiveSelf);
        Assert.All(Cards(t), c => Assert.Equal((2, false), (c.ZOrder, c.AcceptClick)));

        // No Next is pressed here: the step after the hint ends with the reveal phase, within 1200
        // frames at most.
        t.RunUntilStep(() => t.RevealStep, "RevealUserStep_5_0", 1200);
        Assert.Same(t.Logic.PlayerFirstTurnState, t.Logic.CurrentState);
        var pick = t.Scene.Game.FieldView[0, 0]!;
        // Just the wanted card is raised and clickable; the rest are lowered and refuse clicks.
        Assert.All(Cards(t).Where(c => c != pick), c => Assert.Equal((0, false), (c.ZOrder, c.AcceptClick)));
        Assert.Equal((2, true), (pick.ZOrder, pick.AcceptClick));
    }

    [Fact]
    public void Leaving_while_the_phase_is_explained_unpauses_it_and_later_presses_reach_nothing()
    {
        var t = Start(firstGame: true);
        t.RunUntilStep(() => t.RevealStep, "RevealUserPreStep_0_0");
        t.Outer.State = t.FinishReveal;
        // Leaving has to lift the pause, or the countdown would stand still for good; the last
        // line proves it by letting the phase run out.
        Assert.False(t.Logic.RevealState.Pause);
        Assert.IsType<IdleTutorialState>(t.RevealStep);

        // Overlay and cloud are shown again so the press really reaches the button; the idle step
        // then has to ignore it.
        t.Scene.Overlay.Show();
        t.Scene.Cloud.Show();
        t.PressNext();
        Assert.IsType<IdleTutorialState>(t.RevealStep);
        t.Scene.Game.RunUntil(() => t.Logic.CurrentState is PlayerFirstTurnState, 900, "the reveal phase to run out");
    }

    /// <summary>
    /// Runs lazily: the cards are fetched when the result is enumerated, column by column, so an
    /// assertion sees them as they are at that moment.
    /// </summary>
    private static IEnumerable<FieldElementView> Cards(TutorialGame t)
    {
        var view = t.Scene.Game.FieldView;
        for (var c = 0; c < 4; c++)
            for (var r = 0; r < 4; r++)
                yield return view[c, r]!;
    }
}
