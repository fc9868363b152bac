/*
 * Checks the reveal mode: the timed look at all cards, scoring by runs of pairs, hints that buy
 * another look, the bonus for unused hints and the stored best. StartGame leads into the opening
 * look, and frames must run until PlayerFirstTurnState before a card can be chosen. The points of
 * this mode live in GameLogicEnv.RevealMode, apart from Players[0].Points, which counts pairs.
 * OpenHint and UseHint press a free hint and wait out its look, so the tests can mix hints with
 * moves.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class RevealGameTests
{
    /// <summary>
    /// First throws when every hint is closed, so call this only while one is free.
    /// </summary>
    private static HintButtonView OpenHint(GameScreen game)
    {
        var panel = game.PlayerStatsView.HintsPanelView;
        return Enumerable.Range(0, panel.Amount).Select(k => panel[k]).First(b => !b.Closed);
    }

    /// <summary>
    /// Spends one hint: the count must drop by one and the look must start with the press itself.
    /// It returns once the first turn is back, so the caller can go on with a move.
    /// </summary>
    private static void UseHint(GameScreen game)
    {
        var before = game.PlayerStatsView.HintsPanelView.GetFreeHints();
        game.PressUi(OpenHint(game));
        Assert.IsType<RevealState>(game.Current);
        Assert.Equal(before - 1, game.PlayerStatsView.HintsPanelView.GetFreeHints());
        // 390 frames, or six and a half seconds, cover the five-second look and the turning of the
        // cards.
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 6 * 60 + 30, "the hint's look to end");
    }

    [Fact]
    public void The_opening_look_shows_every_card_for_five_seconds_once_all_are_up()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 28);
        var reveal = game.Logic!.RevealState;

        Assert.IsType<RevealState>(game.Current);
        Assert.Equal(new[] { "NewGame", "PrepareRevealGame", "Reveal" }, game.Visited);
        game.Frames(20);
        // The cards are still turning after 20 frames, and the timer must not start before the
        // last one is up.
        Assert.False(reveal.Working);
        // The bar is full; the screen's bar is 620 wide.
        var full = game.TimerView.Width;
        Assert.Equal(620f, full);
        game.RunUntil(() => reveal.Working, 30, "every card to be up");
        // The 28 cards lie in 7 columns and 4 rows, so k % 7 is the column and k / 7 the row: k =
        // 27 gives column 6, row 3.
        Assert.All(Enumerable.Range(0, 28), k => Assert.True(game.FieldView[k % 7, k / 7]!.FaceUp));

        game.Headless.Seconds(2.5);
        // Half of the five seconds has gone, so the bar should be near 310; ten units either way
        // allow for frame steps.
        Assert.InRange(game.TimerView.Width, full / 2 - 10f, full / 2 + 10f);
        Assert.IsType<RevealState>(game.Current);
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 3 * 60 + 5, "the first turn");
        // The look goes back through PrepareRevealGame, which this time leads on to the turn
        // instead of to another look.
        Assert.Equal(new[] { "Reveal", "PrepareRevealGame", "PrepareNewTurn", "PlayerFirstTurn" }, game.Visited.Skip(2).Take(4));
        Assert.False(game.TimerView.Object.ActiveSelf);
        // The first turn begins while the cards are still closing, so they get 0.6 seconds to
        // finish.
        game.Headless.Seconds(0.6);
        Assert.All(Enumerable.Range(0, 28), k => Assert.False(game.FieldView[k % 7, k / 7]!.FaceUp));
    }

    [Fact]
    public void Runs_of_pairs_score_one_two_three_and_a_miss_costs_one_never_below_zero()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 16);
        var person = new Person(game);
        var record = GameLogicEnv.RevealMode!;
        var seen = new List<(int Points, string Label, bool Positive, string Hud)>();
        void Turn(char move)
        {
            if (move == 'P') person.Pair(0);
            else person.Miss(0);
            var label = game.PointsView.Labels.Last();
            // In this mode the HUD's steps label shows the record's points, not the number of
            // steps.
            seen.Add((record.Points, label.Text, label.Positive, game.PlayerStatsView[0].StepsLabel));
        }

        // The run grows by one per pair and a miss resets it: three pairs give 1 + 2 + 3 = 6, two
        // misses bring 4, and the next pair gives 1 again. The first miss leaves 0 points, yet its
        // label still reads -1.
        foreach (var move in "MPPPMMPP")
            Turn(move);

        Assert.Equal(new[]
        {
            (0, "-1", false, "0"), (1, "+1", true, "1"), (3, "+2", true, "3"), (6, "+3", true, "6"),
            (5, "-1", false, "5"), (4, "-1", false, "4"), (5, "+1", true, "5"), (7, "+2", true, "7"),
        }, seen);
        // Five pairs leave three on the table, so the game is not over and no hint bonus is mixed
        // into the figures above.
        Assert.Equal(5, game.Players[0].Points);
        Assert.Equal(8, game.Players[0].Steps);
    }

    [Theory]
    // size, moves (P pair, M miss, H hint before the first card, h hint after the first card),
    // points before the bonus, free hints at the end, stored best before, best after
    [InlineData(16, "PPPPPPPP", 36, 1, 0, 41)]
    [InlineData(16, "HPPPPPPPP", 36, 0, 40, 40)]
    [InlineData(28, "PPPMMhPPPPPPPPPPP", 70, 2, 0, 80)]
    [InlineData(40, "MHPPPPPPPPPPhPPPPPPPPPP", 210, 3, 300, 300)]
    public void A_reveal_game_adds_five_points_per_free_hint_and_keeps_the_higher_best(
        int size, string moves, int points, int freeHints, int bestBefore, int bestAfter)
    {
        var game = new GameScreen(seed: size);
        var key = BestResults.RevealPointsKey(size)!;
        game.Services.Prefs.SetInt(key, bestBefore);
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, size);
        var person = new Person(game);
        var record = GameLogicEnv.RevealMode!;
        // Larger fields open more hints, and each used one later costs five bonus points.
        Assert.Equal(size switch { 16 => 1, 28 => 3, _ => 5 }, game.PlayerStatsView.HintsPanelView.GetFreeHints());

        foreach (var move in moves)
        {
            switch (move)
            {
                case 'P': person.Pair(0); break;
                case 'M': person.Miss(0); break;
                case 'H':
                    person.WaitForTurn(0);
                    UseHint(game);
                    break;
                case 'h':
                    // A hint while the second card is chosen restarts the turn; no step is counted.
                    person.WaitForTurn(0);
                    var steps = game.Players[0].Steps;
                    var pair = Table.Pairs(game.FieldView).First(p => !p.A.Activated && !p.B.Activated);
                    // The first card opens, so the hint comes in the middle of a turn and has a
                    // choice to undo.
                    game.PressCard(pair.A);
                    Assert.IsType<PlayerSecondTurnState>(game.Current);
                    UseHint(game);
                    Assert.Null(GameLogicEnv.FirstFieldElement);
                    Assert.False(pair.A.Activated);
                    Assert.Equal(steps, game.Players[0].Steps);
                    Assert.Equal(0, GameLogicEnv.CurrentPlayerIndex);
                    break;
            }
        }

        Assert.IsType<FinishGameState>(game.Current);
        Assert.Equal(freeHints, game.PlayerStatsView.HintsPanelView.GetFreeHints());
        Assert.Equal(points + 5 * freeHints, record.Points);
        Assert.Equal(freeHints > 0, game.WinView.WithHintBonus);
        // The win view gets the best from before this game, even when the new result beats it.
        Assert.Equal(bestBefore, game.WinView.BestResult);
        // The best is the higher of the old one and the total with bonus: 36 + 5 = 41 replaces 0,
        // while 210 + 15 = 225 leaves 300.
        Assert.Equal(bestAfter, game.Services.Prefs.GetInt(key, 0));
        Assert.True(game.PointsView.Stopped);
        var hintsUsed = moves.Count(c => c is 'H' or 'h');
        // One look opens the game and each hint adds another.
        Assert.Equal(1 + hintsUsed, game.Visited.Count(s => s == "Reveal"));
        Assert.Equal(moves.Count(c => c is 'P' or 'M'), game.Visited.Count(s => s == "ResultGame"));
        Assert.Equal(moves.Count(c => c is 'P' or 'M'), game.Players[0].Steps);
        Assert.True(game.Players[0].ActiveGamer);
    }

    [Fact]
    public void The_replay_of_a_reveal_game_starts_from_zero_points_with_the_opening_look()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 16);
        var person = new Person(game);
        while (game.Current is not FinishGameState) person.Pair(0);
        var record = GameLogicEnv.RevealMode!;
        Assert.Equal(41, record.Points);

        game.PressUi(game.WinView.RestartButton!);
        game.RunUntil(() => game.Current is RevealState && game.FieldView.Ready, 60, "the replay");
        // The replay resets the same record object instead of making a new one, so views that hold
        // it stay bound to the live score.
        Assert.Same(record, GameLogicEnv.RevealMode);
        Assert.Equal((0, 0), (record.Points, record.LastDelta));
        Assert.False(game.PointsView.Stopped);
        Assert.Equal(1, game.PlayerStatsView.HintsPanelView.GetFreeHints());
    }

    [Fact]
    public void A_paused_look_holds_its_timer_until_it_is_let_go()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 16);
        var reveal = game.Logic!.RevealState;
        game.RunUntil(() => reveal.Working, 60);
        game.Headless.Seconds(1);
        reveal.Pause = true;
        var held = game.TimerView.Width;
        // Ten seconds is twice the whole look, so a timer that still ran would have ended it.
        game.Headless.Seconds(10);
        Assert.Equal(held, game.TimerView.Width);
        Assert.IsType<RevealState>(game.Current);
        reveal.Pause = false;
        // About four seconds of the look remain, which fits in 300 frames.
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 5 * 60);
    }
}
