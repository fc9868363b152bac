/*
 * Lets bots play with GameLogicEnv.Test on and checks, for each mode, that a finished game is
 * counted and leads to the next without a press.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class TestModeTests
{
    [Theory]
    [InlineData(GameType.DEFAULT, 16)]
    [InlineData(GameType.CHALLENGE, 28)]
    [InlineData(GameType.REVEAL, 16)]
    public void In_test_mode_every_finished_game_starts_again_at_once_and_is_counted(GameType type, int size)
    {
        var game = new GameScreen(seed: 11);
        game.SetSlots(type == GameType.REVEAL ? v => new InsaneAi(v) : v => new NormalAi(v), type == GameType.REVEAL ? null : v => new HardAi(v));
        GameLogicEnv.Test = true;
        // Scene time runs a hundred times faster, so twelve games fit within the 36000 frames
        // allowed.
        game.Headless.Scene.Time.TimeScale = 100f;
        game.StartGame(type, size);

        game.RunUntil(() => game.Settings.TotalGames >= 12, 60 * 60 * 10, "twelve games");

        Assert.Equal(12, game.Visited.Count(s => s == "FinishGame"));
        // The first start and twelve restarts make thirteen, so the twelfth finish has already led
        // to a new game.
        Assert.True(game.Visited.Count(s => s == "NewGame") >= 13);
        if (type == GameType.CHALLENGE)
            Assert.Equal(4, GameLogicEnv.Challenge!.TotalGames);
    }
}
