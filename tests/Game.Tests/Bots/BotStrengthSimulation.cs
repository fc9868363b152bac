using Game.Tests.Support;
using MemoryGame;
using Xunit.Abstractions;

namespace Game.Tests.Bots;

/// <summary>
/// Many seeded solitaire games per difficulty and field size, run in test mode (time scale 100), to see
/// how many steps each bot needs on average. The table goes to the test output.
/// </summary>
public class BotStrengthSimulation
{
    private const int GamesPerCase = 30;
    private readonly ITestOutputHelper _output;

    public BotStrengthSimulation(ITestOutputHelper output)
    {
        _output = output;
    }

    public static double MeanSteps(string difficulty, int size, int games, int firstSeed)
    {
        var total = 0;
        for (var g = 0; g < games; g++)
        {
            var game = new GameScene(seed: firstSeed + g);
            game.SetSlots(v => difficulty switch
            {
                "normal" => new NormalAi(v),
                "hard" => new HardAi(v),
                _ => (AI)new InsaneAi(v),
            });
            game.Headless.Scene.Time.TimeScale = 100f;
            game.StartGame(GameType.DEFAULT, size);
            game.RunUntil(() => game.Current is FinishGameState, 20000, $"{difficulty} on {size} to finish");
            Assert.Equal(size / 2, game.Players[0].Points);
            total += game.Players[0].Steps;
        }
        return (double)total / games;
    }

    [Fact]
    public void Mean_steps_per_difficulty_and_size()
    {
        var sizes = new[] { 16, 28, 40 };
        var difficulties = new[] { "normal", "hard", "insane" };
        var means = new Dictionary<(string, int), double>();
        foreach (var size in sizes)
            foreach (var difficulty in difficulties)
                means[(difficulty, size)] = MeanSteps(difficulty, size, GamesPerCase, 1000);

        _output.WriteLine($"mean steps over {GamesPerCase} seeded solitaire games");
        _output.WriteLine("difficulty |   16 |   28 |   40");
        foreach (var difficulty in difficulties)
            _output.WriteLine($"{difficulty,-10} | {means[(difficulty, 16)],4:F1} | {means[(difficulty, 28)],4:F1} | {means[(difficulty, 40)],4:F1}");

        // Perfect play needs one step per pair; nobody does better, and bigger fields take longer.
        foreach (var difficulty in difficulties)
        {
            Assert.True(means[(difficulty, 16)] >= 8);
            Assert.True(means[(difficulty, 16)] < means[(difficulty, 28)]);
            Assert.True(means[(difficulty, 28)] < means[(difficulty, 40)]);
        }
    }
}
