using MemoryGame;
using Xunit.Abstractions;

namespace Game.Tests.Bots;

/// <summary>
/// Many seeded solitaire games per difficulty and field size, run in test mode (time scale 100): a harder
/// bot needs fewer steps on average on every field size. The table goes to the test output.
/// </summary>
public class BotStrengthSimulation
{
    // On the small field the bots' memories differ least (about half a step in fifteen, at a spread of two
    // steps a game), so it takes the most games to tell them apart; its games are also the shortest.
    private static readonly (int Size, int Games)[] Cases = [(16, 120), (28, 40), (40, 30)];
    private static readonly string[] Difficulties = ["normal", "hard", "insane"];
    private const int FirstSeed = 1000;

    private readonly ITestOutputHelper _output;

    public BotStrengthSimulation(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>The steps of one seeded solitaire game of a bot; each game is a host of its own, so games run side by side.</summary>
    public static int Steps(string difficulty, int size, int seed)
    {
        var game = new GameScreen(seed: seed);
        game.SetSlots(v => difficulty switch
        {
            "normal" => new NormalAi(v),
            "hard" => new HardAi(v),
            _ => (AI)new InsaneAi(v),
        });
        game.RecordStates = false;
        // Only the bots' steps count here, so the frames build no picture.
        game.Headless.Host.BuildsDrawList = false;
        game.Headless.Scene.Time.TimeScale = 100f;
        game.StartGame(GameType.DEFAULT, size);
        game.RunUntil(() => game.Current is FinishGameState, 20000, $"{difficulty} on {size} to finish");
        Assert.Equal(size / 2, game.Players[0].Points);
        return game.Players[0].Steps;
    }

    private static double MeanSteps(string difficulty, int size, int games, int firstSeed)
    {
        var steps = new int[games];
        Parallel.For(0, games, new ParallelOptions { MaxDegreeOfParallelism = 4 }, g => steps[g] = Steps(difficulty, size, firstSeed + g));
        return steps.Average();
    }

    [Fact]
    public void A_harder_bot_needs_fewer_steps_on_every_field_size()
    {
        var means = new Dictionary<(string, int), double>();
        foreach (var (size, games) in Cases)
            foreach (var difficulty in Difficulties)
                means[(difficulty, size)] = MeanSteps(difficulty, size, games, FirstSeed);

        _output.WriteLine("mean steps over seeded solitaire games (" + string.Join(", ", Cases.Select(c => $"{c.Games} on {c.Size}")) + ")");
        _output.WriteLine("difficulty |   16 |   28 |   40");
        foreach (var difficulty in Difficulties)
            _output.WriteLine($"{difficulty,-10} | {means[(difficulty, 16)],4:F1} | {means[(difficulty, 28)],4:F1} | {means[(difficulty, 40)],4:F1}");

        foreach (var (size, _) in Cases)
        {
            Assert.True(means[("normal", size)] > means[("hard", size)], $"on {size} cards the hard bot needs no fewer steps than the normal one");
            Assert.True(means[("hard", size)] > means[("insane", size)], $"on {size} cards the insane bot needs no fewer steps than the hard one");
        }
        // Perfect play needs one step per pair; nobody does better, and bigger fields take longer.
        foreach (var difficulty in Difficulties)
        {
            Assert.True(means[(difficulty, 16)] >= 8);
            Assert.True(means[(difficulty, 16)] < means[(difficulty, 28)]);
            Assert.True(means[(difficulty, 28)] < means[(difficulty, 40)]);
        }
    }
}
