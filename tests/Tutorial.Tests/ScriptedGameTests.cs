/*
 * Plays the tutorial of the default and challenge games through the real game, step by step. A
 * table gives each step with what the user does there, and a helper waits for the step, then
 * presses Next or the card. Most checks replay the table up to a chosen step and examine the
 * cards, the timing or the hand-over from there. The outer state machine decides whether the
 * tutorial runs: entering the host starts the inner steps, and reaching the finish state leaves
 * them idle with the overlay hidden.
 */
using MemoryGame;
using MemoryGame.Tutorial;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

public class ScriptedGameTests
{
    // The script as the user meets it: the step shown, then what the user does there (Next, a card, or nothing).
    private static readonly (string Step, object? Action)[] DefaultScript =
    {
        ("UserPreStep_0_0", "next"), ("UserStep_0_0", (2, 0)), ("UserStep_0_1", (0, 2)), ("UserStep0_Result", "next"),
        ("UserPreStep_1_0", "next"), ("UserStep_1_0", (2, 3)), ("UserStep_1_1", (2, 2)), ("UserStep1_Result", "next"),
        ("AiPreStep_0_0", "next"), ("AiStep0_Result", "next"),
        ("UserPreStep_2_0", "next"), ("UserStep_2_0", (2, 1)), ("UserStep_2_1", (3, 3)), ("UserStep2_Result", "next"),
        ("UserPreStep_3_0", "next"), ("UserStep_3_0", (1, 2)), ("UserStep_3_1", (2, 2)), ("UserStep3_Result", "next"),
        ("UserPreStep_4_0", "next"), ("UserStep_4_0", (0, 3)), ("UserStep_4_1", (0, 0)), ("UserStep4_Result", "next"),
        ("AiPreStep_1_0", "next"), ("AiStep4_Result", "next"),
        ("UserPreStep_5_0", "next"), ("UserStep_5_0", (1, 3)), ("UserStep_5_1", (3, 0)), ("UserStep5_Result", "next"),
        ("UserStep_6_0", (1, 1)), ("UserStep_6_1", (2, 3)),
    };

    /// <summary>
    /// The avatar is set before the host is entered, since the speaker is chosen from it. The game
    /// state comes before the host, so the first step is already there when this returns.
    /// </summary>
    private static TutorialGame StartDefault(GameType type = GameType.DEFAULT, int avatar = 0)
    {
        var t = new TutorialGame();
        t.Prepare(type);
        t.Players[0].IconIndex = avatar;
        t.App.UseGameState();
        t.Outer.State = t.Host;
        return t;
    }

    private static void Play(TutorialGame t, IEnumerable<(string Step, object? Action)> rows, List<string>? visited = null)
    {
        foreach (var (step, action) in rows)
        {
            // The wait is needed because card turns and bot moves take many frames between two
            // steps; a step that fails to come ends the test after 900 frames.
            t.RunUntilStep(() => t.Step, step, 900);
            switch (action)
            {
                case "next":
                    t.PressNext();
                    break;
                case (int c, int r):
                    t.PressCard(c, r);
                    break;
            }
            visited?.Add(step);
        }
    }

    [Fact]
    public void The_default_script_plays_to_its_end_and_hands_over()
    {
        var t = StartDefault();
        var entered = new List<string>();
        Assert.IsType<UserPreStep_0_0>(t.Step);

        Play(t, DefaultScript);
        t.Scene.Game.RunUntil(() => t.Outer.State == t.FinishDefault, 300, "the script's end");

        Assert.False(t.Scene.Overlay.Object.ActiveSelf);
        Assert.IsType<IdleTutorialState>(t.Step);
        Assert.Same(t.Logic.FinishGameState, t.Logic.CurrentState);
        // The user has seven turns, 0 to 6, and misses in turns 1 and 4, after which the bot
        // plays: 7 - 2 = 5 points. With the bot's 3 that makes 8 pairs, all 16 cards.
        Assert.Equal((5, 7), (t.Players[0].Points, t.Players[0].Steps));
        Assert.Equal((3, 5), (t.Players[1].Points, t.Players[1].Steps));
        var field = t.Scene.Game.Env.ActiveField!;
        Assert.All(Enumerable.Range(0, field.ElementsAmount), i => Assert.True(field[i].OutOfGame));
    }

    [Fact]
    public void The_challenge_script_says_a_last_word_before_its_end()
    {
        var t = StartDefault(GameType.CHALLENGE);
        Play(t, DefaultScript);
        t.RunUntilStep(() => t.Step, "UserPreStep_6a_0");
        // The challenge has one step more than the table, so the host must still be in charge
        // after the last card.
        Assert.Same(t.Host, t.Outer.State);
        Assert.Equal(t.Scene.Cloud.TextView.Str, LanguageManager.LanguageManagerInst!.Texts.FinishChallengeTutorial);
        Assert.Equal(new System.Numerics.Vector2(0.6f, 0.6f), t.Scene.Cloud.DialogCloudView.Scale);

        t.PressNext();
        // The hand-over happens within the press itself, with no frames run in between.
        Assert.Same(t.FinishDefault, t.Outer.State);
    }

    [Fact]
    public void Only_the_raised_card_takes_a_press()
    {
        var t = StartDefault();
        Play(t, DefaultScript.Take(1));
        t.RunUntilStep(() => t.Step, "UserStep_0_0");
        // The last of these, (0,2), is the right card for the next step, so even a correct card is
        // refused too early.
        foreach (var (c, r) in new[] { (0, 0), (3, 3), (0, 2) })
        {
            t.PressCard(c, r);
            // Gives a wrongly accepted press 40 frames to turn the card or move the script before
            // both are checked.
            t.Scene.Game.Frames(40);
            Assert.IsType<UserStep_0_0>(t.Step);
            Assert.False(t.Scene.Game.FieldView[c, r]!.FieldElement!.Activated);
        }

        t.PressCard(2, 0);
        t.RunUntilStep(() => t.Step, "UserStep_0_1");
        // The first card is raised and clickable but the turn refuses it as a second card.
        t.PressCard(2, 0);
        t.Scene.Game.Frames(40);
        Assert.IsType<UserStep_0_1>(t.Step);
    }

    [Fact]
    public void After_a_miss_the_cards_stay_up_until_next_lowers_them()
    {
        var t = StartDefault();
        // Leaves the result step shown but unanswered, with the two cards of the miss, (2,3) and
        // (2,2), still face up.
        Play(t, DefaultScript.TakeWhile(r => r.Step != "UserStep1_Result"));
        t.RunUntilStep(() => t.Step, "UserStep1_Result");
        var a = t.Scene.Game.FieldView[2, 3]!;
        var b = t.Scene.Game.FieldView[2, 2]!;
        Assert.True(a.FieldElement!.Activated && b.FieldElement!.Activated);
        Assert.Equal((2, 2), (a.ZOrder, b.ZOrder));

        t.PressNext();
        Assert.IsType<AiPreStep_0_0>(t.Step);
        // Checked straight after the press: Next itself lowers the cards, not a later frame.
        Assert.Equal((0, 0), (a.ZOrder, b.ZOrder));
        Assert.False(a.AcceptClick || b.AcceptClick);
    }

    [Fact]
    public void One_press_of_next_moves_exactly_one_step()
    {
        var t = StartDefault();
        Play(t, DefaultScript.TakeWhile(r => r.Step != "UserStep1_Result"));
        t.RunUntilStep(() => t.Step, "UserStep1_Result");
        t.PressNext();
        // If one press were passed on to the step it opens, the script would already be beyond
        // this one.
        Assert.IsType<AiPreStep_0_0>(t.Step);
    }

    [Fact]
    public void Timed_bot_results_wait_a_second_of_frame_time_and_a_left_run_leaves_no_timer()
    {
        var t = StartDefault();
        Play(t, DefaultScript.TakeWhile(r => r.Step != "AiPreStep_1_0"));
        t.RunUntilStep(() => t.Step, "AiPreStep_1_0");
        t.PressNext();
        // Bot results inside a series pass by time and not by Next, which is why they are missing
        // from the table.
        t.RunUntilStep(() => t.Step, "AiStep1_Result");

        var timed = t.Step!;
        // Stops 0.1 seconds short of the full second, so a timer left behind would have only that
        // much to go.
        t.Scene.Game.Headless.Seconds(0.9);
        Assert.Same(timed, t.Step);
        t.Outer.State = t.FinishDefault;
        Assert.IsType<IdleTutorialState>(t.Step);
        Assert.False(t.Scene.Overlay.Object.ActiveSelf);

        // The same step entered again waits its whole second, not what the left run had still to wait.
        t.Outer.State = t.Host;
        // The step is set directly to skip the replay. A surviving timer would end it within the
        // next 0.9 seconds, while a fresh one ends it only after 0.9 + 0.2 = 1.1.
        t.Host.TutorialStateMachine.State = timed;
        t.Scene.Game.Headless.Seconds(0.9);
        Assert.Same(timed, t.Step);
        t.Scene.Game.Headless.Seconds(0.2);
        Assert.NotSame(timed, t.Step);
    }

    [Theory]
    [InlineData(0, NextView.SpeakerType._0)]
    [InlineData(4, NextView.SpeakerType._1)]
    public void The_speaker_follows_the_first_avatar(int avatar, NextView.SpeakerType expected)
    {
        var t = StartDefault(avatar: avatar);
        Assert.Equal(expected, t.Scene.Cloud.CurrentSpeakerType);
        // The second player is driven by the script: its AI is the manual one, so its moves can be
        // laid down in advance.
        Assert.IsType<ManualAi>(t.Players[1].AI);
    }

    [Fact]
    public void A_host_entered_while_the_game_is_prepared_starts_with_the_first_game_frame()
    {
        var t = new TutorialGame();
        t.Prepare(GameType.DEFAULT);
        // Here the host is entered before the game state, the reverse of the usual start. It has
        // to wait without a step, and the frames run next show that it does.
        t.Outer.State = t.Host;
        t.Scene.Game.Frames(3);
        Assert.Null(t.Step);

        t.App.UseGameState();
        // One frame is enough to start the script, show the overlay and let clicks through.
        t.Scene.Game.Frames(1);
        Assert.IsType<UserPreStep_0_0>(t.Step);
        Assert.True(t.Scene.Overlay.Object.ActiveSelf);
        Assert.True(t.Scene.Overlay.AcceptClicks);
    }
}
