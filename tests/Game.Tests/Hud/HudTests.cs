/*
 * Checks what the HUD shows: player stats, bot badges, the turn marker, the best result, hints,
 * the timer bar and the rising score labels. Most tests start a game and read the views at once,
 * because they follow the players' change events without a frame in between. The hint, timer and
 * label tests start no game and drive their view by hand, so they set the needed parts of the
 * static GameLogicEnv themselves. Only the labels need frames, since they move.
 */
using System.Reflection;
using Game.Tests.Support;
using MemoryGame;
using Platform.Core;

namespace Game.Tests.Hud;

public class HudTests
{
    /// <summary>
    /// Counts the subscribers of an event through the private field that C# keeps under the event's
    /// own name. The field must be declared on the object's own class, because reflection does not
    /// return private fields of a base class. A missing field and an event without subscribers both
    /// give 0.
    /// </summary>
    private static int Handlers(object source, string eventName)
    {
        var field = source.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic);
        return (field?.GetValue(source) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void An_empty_slot_shows_dashes_and_ignores_its_player_later()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person, null, GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        var stat = game.PlayerStatsView[1];
        Assert.Equal(("-", "-"), (stat.PointsText, stat.StepsLabel));
        // Players[1] exists even though its slot is empty, and the view must not follow its
        // changes.
        game.Players[1].Points = 5;
        game.Players[1].Steps = 7;
        Assert.Equal(("-", "-"), (stat.PointsText, stat.StepsLabel));
        Assert.False(stat.MarkerShown);
    }

    [Fact]
    public void Binding_the_same_players_at_every_game_start_leaves_one_subscription_each()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person, GameScreen.Person);
        for (var g = 0; g < 3; g++)
            game.StartGame(GameType.DEFAULT, 16);
        // Without unbinding, three starts would leave three handlers on each event.
        foreach (var name in new[] { "PointsChanged", "StepsChanged", "ActiveGamerChanged" })
            Assert.Equal(1, Handlers(game.Players[0], name));
        game.Players[0].Points = 3;
        Assert.Equal("3", game.PlayerStatsView[0].PointsText);
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("hard")]
    [InlineData("insane")]
    [InlineData("manual")]
    [InlineData("person")]
    public void The_bot_badge_is_coloured_by_difficulty(string kind)
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person, v => kind switch
        {
            "normal" => new NormalAi(v),
            "hard" => new HardAi(v),
            "insane" => new InsaneAi(v),
            "manual" => new ManualAi(v),
            _ => null,
        });
        game.StartGame(GameType.DEFAULT, 16);
        var stat = game.PlayerStatsView[1];
        Assert.Equal(kind != "person", stat.BotBadgeShown);
        var expected = kind switch
        {
            "normal" => GameScreenBuilder.NormalBotColor,
            "hard" => GameScreenBuilder.HardBotColor,
            "insane" => GameScreenBuilder.InsaneBotColor,
            _ => Rgba.White,
        };
        Assert.Equal(expected, stat.BotColor);
    }

    [Fact]
    public void The_turn_marker_follows_whose_turn_it_is()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person, GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        Assert.Equal((true, false), (game.PlayerStatsView[0].MarkerShown, game.PlayerStatsView[1].MarkerShown));
        // A miss passes the turn, and the marker must have moved by the time Miss returns.
        new Person(game).Miss(0);
        Assert.Equal((false, true), (game.PlayerStatsView[0].MarkerShown, game.PlayerStatsView[1].MarkerShown));
    }

    [Theory]
    [InlineData(int.MaxValue, "-")]
    [InlineData(1, "1 move")]
    [InlineData(12, "12 moves")]
    public void The_best_reads_a_dash_without_a_record(int best, string text)
    {
        var game = new GameScreen();
        // int.MaxValue stands for no record, so nothing is stored and the view has to find the key
        // missing.
        if (best != int.MaxValue) game.Services.Prefs.SetInt(PrefKeys.BestSmallSteps, best);
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        Assert.Equal(text, game.PlayerStatsView.BestStatView.BestText);
        Assert.True(game.PlayerStatsView.BestStatView.Object.ActiveSelf);
        Assert.False(game.PlayerStatsView.HintsPanelView.Object.ActiveSelf);
    }

    [Theory]
    // mode, players, best shown, hints shown, steps shown, points shown
    [InlineData(GameType.DEFAULT, 1, true, false, true, false)]
    [InlineData(GameType.CHALLENGE, 1, false, false, true, false)]
    [InlineData(GameType.REVEAL, 1, false, true, true, false)]
    [InlineData(GameType.DEFAULT, 2, false, false, false, true)]
    public void The_hud_shows_what_the_mode_and_player_count_call_for(GameType type, int players, bool best, bool hints, bool steps, bool points)
    {
        var game = new GameScreen();
        game.SetSlots(Enumerable.Range(0, players).Select(_ => (Func<FieldView, AI?>?)GameScreen.Person).ToArray());
        game.StartGame(type, 16);
        var stats = game.PlayerStatsView;
        Assert.Equal(best, stats.BestStatView.Object.ActiveSelf);
        Assert.Equal(hints, stats.HintsPanelView.Object.ActiveSelf);
        Assert.Equal(players > 1, stats[1].Object.ActiveSelf);
        // A lone player sees steps and several see points, whatever else the mode shows.
        Assert.Equal(steps, stats[0].Object.Find("Steps")!.ActiveSelf);
        Assert.Equal(points, stats[0].Object.Find("Points")!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Opening_hints_leaves_exactly_that_many_free(int amount)
    {
        var game = new GameScreen();
        var panel = game.PlayerStatsView.HintsPanelView;
        panel.Show();
        panel.SetHintsAmount(amount);
        Assert.Equal(amount, panel.GetFreeHints());
        // Hints open from the front: with an amount of 3, indexes 0 to 2 are free and the rest
        // closed.
        Assert.All(Enumerable.Range(0, panel.Amount), k => Assert.Equal(k >= amount, panel[k].Closed));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void The_timer_bar_width_follows_its_value_clamped(float value, float share)
    {
        var game = new GameScreen();
        game.TimerView.SetVal(1f);
        // The full width is measured at value 1, so the test does not depend on the bar's size.
        var full = game.TimerView.Width;
        game.TimerView.SetVal(value);
        Assert.Equal(share * full, game.TimerView.Width);
    }

    [Theory]
    [InlineData(3, "+3", true)]
    [InlineData(-1, "-1", false)]
    [InlineData(0, "0", false)]
    public void A_score_label_rises_from_the_second_card_and_goes_back_to_the_pool(int delta, string text, bool positive)
    {
        var game = new GameScreen();
        // Labels move only in the reveal type, and no game is started here to set it.
        GameLogicEnv.CurrentGameType = GameType.REVEAL;
        var record = new RevealMode();
        game.GameView.Show();
        game.PointsView.Show();
        game.PointsView.StartWork(record);
        // The label starts from the position of the second card, which has to be given because no
        // card was pressed.
        GameLogicEnv.SecondFieldElementPosition = new Brem.BremLib.Vector2(0f, 0f);
        record.ChangePoints(delta);
        var label = Assert.Single(game.PointsView.Labels);
        Assert.Equal((text, positive), (label.Text, label.Positive));
        var start = label.Center;
        game.Frames(15);
        // After 15 frames the label is on its way: it has clearly risen but has not reached the
        // full 100.
        Assert.InRange(label.Center.Y - start.Y, 30f, 99f);
        game.Frames(20);
        Assert.Empty(game.PointsView.Labels);
        Assert.False(label.Object.ActiveSelf);
        // The label keeps its last position after going back to the pool, so the whole rise can
        // still be measured, here to two decimals.
        Assert.Equal(100f, label.Center.Y - start.Y, 2);
    }

    [Fact]
    public void Stopping_the_labels_clears_those_in_flight_and_labels_freeze_outside_reveal()
    {
        var game = new GameScreen();
        // A label still appears in this type but does not move, so it is surely in flight when
        // StopWork comes.
        GameLogicEnv.CurrentGameType = GameType.DEFAULT;
        var record = new RevealMode();
        game.GameView.Show();
        game.PointsView.Show();
        game.PointsView.StartWork(record);
        record.ChangePoints(1);
        var label = Assert.Single(game.PointsView.Labels);
        var start = label.Center;
        game.Frames(10);
        Assert.Equal(start, label.Center);
        game.PointsView.StopWork();
        Assert.Empty(game.PointsView.Labels);
        Assert.False(label.Object.ActiveSelf);
        // StopWork must also stop listening to the record, or this change would bring up a new
        // label.
        record.ChangePoints(1);
        Assert.Empty(game.PointsView.Labels);
    }
}
