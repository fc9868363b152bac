/*
 * Plays whole challenge series through GameScreen, with Person making the picks, and checks the
 * running totals, the win view and the stored best. A series object lives in
 * GameLogicEnv.Challenge across its games, while the player's own step count starts again with
 * each game. The best is written only when the last game ends, and only for a person playing
 * alone.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class ChallengeGameTests
{
    [Theory]
    // size, games in the series, stored series best before (null: none), whether the sum beats it
    [InlineData(16, 5, null, true)]
    [InlineData(28, 4, 10, false)]
    [InlineData(40, 3, 1000, true)]
    public void A_challenge_series_sums_its_games_and_stores_its_best_only_at_the_end(int size, int games, int? bestBefore, bool stored)
    {
        var game = new GameScreen(seed: size);
        var key = BestResults.ChallengeStepsKey(size)!;
        if (bestBefore is { } b) game.Services.Prefs.SetInt(key, b);
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.CHALLENGE, size);
        var person = new Person(game);
        var series = GameLogicEnv.Challenge!;
        Assert.Equal((games, games), (series.TotalGames, series.GamesLeft));

        var summed = 0;
        for (var g = 1; g <= games; g++)
        {
            // Game g has g - 1 misses.
            for (var m = 0; m < g - 1; m++) person.Miss(0);
            while (game.Current is not FinishGameState) person.Pair(0);
            // A turn counts once whether it hits or misses: size / 2 pairs plus g - 1 misses.
            summed += size / 2 + g - 1;

            Assert.Equal(WinView.Mode.Challenge, game.WinView.ShownMode);
            Assert.Equal(games - g, series.GamesLeft);
            Assert.Equal(summed, series.Clicks[game.Players[0]]);
            // Results count pairs only, so misses raise Clicks but not this number.
            Assert.Equal(g * size / 2, series.Results[game.Players[0]]);
            Assert.Equal(g == games, series.IsChallengeFinished);
            Assert.Equal(g == games, game.WinView.RestartButton!.Object.ActiveSelf);
            Assert.Equal(g != games, game.WinView.NextButton!.Object.ActiveSelf);
            if (g < games)
            {
                // Until the last game the preference keeps its earlier value; int.MaxValue stands
                // for a missing key.
                Assert.Equal(bestBefore ?? int.MaxValue, game.Services.Prefs.GetInt(key, int.MaxValue));
                game.PressUi(game.WinView.NextButton);
                game.RunUntil(() => game.Current is PlayerFirstTurnState && game.FieldView.Ready, 60, "the next game");
                Assert.Same(series, GameLogicEnv.Challenge);
                Assert.Equal(0, game.Players[0].Steps);
            }
        }

        Assert.Equal(stored ? summed : bestBefore!.Value, game.Services.Prefs.GetInt(key, int.MaxValue));
        Assert.Equal(games, game.Visited.Count(s => s == "FinishGame"));
        Assert.Equal(games, game.Visited.Count(s => s == "NewGame"));
        // ResultGame is entered once per turn, so its visits equal the summed clicks.
        Assert.Equal(summed, game.Visited.Count(s => s == "ResultGame"));
        Assert.Equal(games, game.Settings.TotalGames);

        // Again after the last game starts a new series of the same length.
        game.PressUi(game.WinView.RestartButton!);
        game.RunUntil(() => game.Current is PlayerFirstTurnState && game.FieldView.Ready, 60, "the new series");
        Assert.NotSame(series, GameLogicEnv.Challenge);
        Assert.Equal((games, games, false), (GameLogicEnv.Challenge!.TotalGames, GameLogicEnv.Challenge.GamesLeft, GameLogicEnv.Challenge.IsChallengeFinished));
    }

    [Fact]
    public void A_two_player_series_stores_no_best()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person, GameScreen.Person);
        game.StartGame(GameType.CHALLENGE, 40);
        var person = new Person(game);
        for (var g = 0; g < 3; g++)
        {
            while (game.Current is not FinishGameState) person.Pair(0);
            if (g < 2)
            {
                game.PressUi(game.WinView.NextButton!);
                game.RunUntil(() => game.Current is PlayerFirstTurnState && game.FieldView.Ready, 60, "the next game");
            }
        }
        Assert.True(GameLogicEnv.Challenge!.IsChallengeFinished);
        // Three games of 20 pairs make 60, all for the first player: a found pair keeps the turn,
        // so the second never gets one.
        Assert.Equal((60, 0), (GameLogicEnv.Challenge.Results[game.Players[0]], GameLogicEnv.Challenge.Results[game.Players[1]]));
        Assert.False(game.Services.Prefs.HasKey(PrefKeys.BestChallengeBigSteps));
    }
}
