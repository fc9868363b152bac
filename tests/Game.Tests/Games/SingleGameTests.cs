/*
 * Plays a default game alone on each field size and checks the steps, the stored best, the win
 * view and the states passed. The misses come first, then pairs until the game ends, so the steps
 * are size / 2 + misses: 28 cards with 3 misses take 17. Fewer steps are better, and a stored best
 * is replaced only by a lower number.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class SingleGameTests
{
    [Theory]
    // size, misses, stored best before (null: none), steps expected, best stored after
    [InlineData(16, 0, null, 8, 8)]
    [InlineData(16, 2, 9, 10, 9)]
    [InlineData(16, 1, 10, 9, 9)]
    [InlineData(28, 3, null, 17, 17)]
    [InlineData(28, 0, 14, 14, 14)]
    [InlineData(40, 2, 30, 22, 22)]
    public void A_single_person_plays_a_default_game_and_keeps_only_a_better_best(int size, int misses, int? bestBefore, int steps, int bestAfter)
    {
        var game = new GameScreen();
        var key = BestResults.StepsKey(size)!;
        // Null leaves the key unset, which is a different case from a stored number.
        if (bestBefore is { } b) game.Services.Prefs.SetInt(key, b);
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.DEFAULT, size);
        var person = new Person(game);

        for (var m = 0; m < misses; m++)
            person.Miss(0);
        while (game.Current is not FinishGameState)
            person.Pair(0);

        var player = game.Players[0];
        Assert.Equal((steps, size / 2), (player.Steps, player.Points));
        Assert.True(player.ActiveGamer);
        // int.MaxValue is the fallback for a missing key, so a best that was not saved cannot pass
        // for a result.
        Assert.Equal(bestAfter, game.Services.Prefs.GetInt(key, int.MaxValue));
        Assert.Equal(WinView.Mode.SingleDefault, game.WinView.ShownMode);
        // The win view shows the best from before this game, with int.MaxValue for none.
        Assert.Equal(bestBefore ?? int.MaxValue, game.WinView.BestResult);
        Assert.Equal(1, game.Settings.TotalGames);
        Assert.Equal(steps.ToString() + " move" + (steps == 1 ? "" : "s"), game.PlayerStatsView[0].StepsLabel);

        var turns = game.Visited.Count(s => s == "ResultGame");
        Assert.Equal(steps, turns);
        Assert.Equal(misses, game.Visited.Count(s => s == "SorrowTurn"));
        Assert.Equal(size / 2, game.Visited.Count(s => s == "CongratTurn"));
        Assert.Equal(new[] { "NewGame", "PrepareNewTurn", "PlayerFirstTurn", "PlayerSecondTurn", "ResultGame" }, game.Visited.Take(5));
        Assert.Equal("FinishGame", game.Visited[^1]);
    }
}
