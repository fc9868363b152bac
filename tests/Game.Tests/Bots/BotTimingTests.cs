using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Bots;

public class BotTimingTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>A person and a recorded normal bot; the person misses so the bot's turn follows the two face-up cards.</summary>
    private static (GameScreen Game, RecordingAi Bot, double HandOver) BotTurnAfterAMiss(float delayFraction, float timeScale = 1f, double fixedDelta = Frame)
    {
        var game = new GameScreen(seed: 5);
        RecordingAi? bot = null;
        game.SetSlots(GameScreen.Person, v => bot = new RecordingAi(new NormalAi(v), game));
        game.StartGame(GameType.DEFAULT, 28);
        game.Headless.Backend.FixedDeltaSeconds = fixedDelta;
        game.Headless.Scene.Time.TimeScale = timeScale;
        var handOver = 0.0;
        game.Logic!.PlayerFirstTurnState.Entered += _ =>
        {
            if (GameLogicEnv.CurrentPlayerIndex == 1 && handOver == 0) handOver = game.Headless.Scene.Time.Time;
        };
        // The first random number drawn after the miss is the bot's first-card delay.
        var scripted = new ScriptedRandom(game.Random).Floats(delayFraction);
        GameRandom.Source = scripted;
        new Person(game).Miss(0);
        Assert.Equal(1, GameLogicEnv.CurrentPlayerIndex);
        Assert.Equal((0.25f, 0.75f), (scripted.FloatDraws[0].Min, scripted.FloatDraws[0].Max));
        game.RunUntil(() => bot!.Calls.Count(c => c.Call.EndsWith('2')) > 0, 600, "the bot's second card");
        return (game, bot!, handOver);
    }

    [Theory]
    // fraction of the 0.25..0.75 s delay drawn, the earliest first pick after the hand-over:
    // the old cards stay up 0.5 s, then close over 0.5 s while the delay runs; both must be over.
    [InlineData(0f, 1.0)]
    [InlineData(0.5f, 1.0)]
    [InlineData(1f, 1.25)]
    public void A_bot_picks_its_first_card_only_after_the_close_delay_the_closing_and_its_delay(float fraction, double earliest)
    {
        var (_, bot, handOver) = BotTurnAfterAMiss(fraction);
        var first = bot.Calls.First(c => c.Call == "Get1");
        Assert.InRange(first.Time - handOver, earliest, earliest + 3 * Frame);
    }

    [Fact]
    public void A_bots_second_card_comes_three_quarters_to_one_and_a_quarter_seconds_after_its_first()
    {
        var game = new GameScreen(seed: 9);
        RecordingAi? bot = null;
        game.SetSlots(v => bot = new RecordingAi(new HardAi(v), game));
        var scripted = new ScriptedRandom(new SeededFallback(9));
        GameRandom.Source = scripted;
        game.StartGame(GameType.DEFAULT, 16);
        game.RunUntil(() => game.Current is FinishGameState, 60 * 60 * 5, "the bot's game");

        var calls = bot!.Calls;
        var secondDelays = scripted.FloatDraws.Where(d => d.Min == 0.75f && d.Max == 1.25f).Select(d => (double)d.Value).ToList();
        var gaps = new List<double>();
        for (var k = 1; k < calls.Count; k++)
            if (calls[k].Call == "Get2" && calls[k - 1].Call == "Get1")
                gaps.Add(calls[k].Time - calls[k - 1].Time);

        Assert.Equal(game.Players[0].Steps, gaps.Count);
        Assert.Equal(gaps.Count, secondDelays.Count);
        Assert.All(gaps, g => Assert.InRange(g, 0.75, 1.25 + 2 * Frame));
        Assert.All(gaps.Zip(secondDelays), p => Assert.InRange(p.First - p.Second, 0, 2 * Frame));
    }

    [Fact]
    public void A_rejected_pick_is_asked_again_and_the_26th_ask_is_for_a_random_free_card()
    {
        var game = new GameScreen(seed: 3);
        RecordingAi? bot = null;
        game.SetSlots(v => bot = new RecordingAi(new NormalAi(v), game));
        game.StartGame(GameType.DEFAULT, 16);
        // As second card the bot insists on its first card; as first card on a card already taken off.
        bot!.Override = opened => opened != null
            ? game.FieldView.Get(opened)
            : Table.Pairs(game.FieldView).Count < 8 ? OutOfGameCard(game) : null;

        game.RunUntil(() => game.Players[0].Steps >= 2, 60 * 20, "two bot turns");

        var calls = bot.Calls.Select(c => c.Call).ToList();
        var firstTurn = calls.TakeWhile(c => c != "Rnd2").ToList();
        Assert.Equal(new[] { "Get1" }.Concat(Enumerable.Repeat("Get2", 25)), firstTurn);
        Assert.Equal("Rnd2", calls[firstTurn.Count]);
        // Each rejected ask is one frame: the state keeps polling.
        var asks = bot.Calls.Skip(1).Take(26).Select(c => c.Time).ToList();
        Assert.All(asks.Zip(asks.Skip(1)), p => Assert.InRange(p.Second - p.First, Frame * 0.99, Frame * 1.01));

        if (game.Players[0].Points > 0)
        {
            // After a pair the next first card is asked for with a card already off the field.
            var afterPair = calls.Skip(firstTurn.Count + 1).SkipWhile(c => c != "Get1").Take(26).ToList();
            Assert.Equal(Enumerable.Repeat("Get1", 25).Append("Rnd1"), afterPair);
        }
    }

    [Fact]
    public void At_time_scale_100_every_wait_of_a_bot_turn_is_a_hundred_times_shorter()
    {
        var (_, normal, normalHandOver) = BotTurnAfterAMiss(0.5f);
        var (_, fast, fastHandOver) = BotTurnAfterAMiss(0.5f, timeScale: 100f, fixedDelta: Frame / 100);

        // The same waits in scaled time...
        var normalFirst = normal.Calls.First(c => c.Call == "Get1");
        var fastFirst = fast.Calls.First(c => c.Call == "Get1");
        Assert.InRange((fastFirst.Time - fastHandOver) - (normalFirst.Time - normalHandOver), -2 * Frame, 2 * Frame);
        // ...pass in a hundredth of the real time.
        var normalSecond = normal.Calls.First(c => c.Call == "Get2");
        var fastSecond = fast.Calls.First(c => c.Call == "Get2");
        var normalGap = normalSecond.RealTime - normalFirst.RealTime;
        Assert.True(normalGap >= 0.75);
        Assert.InRange(fastSecond.RealTime - fastFirst.RealTime, normalGap / 100 - 2 * Frame / 100, normalGap / 100 + 2 * Frame / 100);
    }

    private static FieldElementView? OutOfGameCard(GameScreen game)
    {
        for (var i = 0; i < game.FieldView.Width; i++)
            for (var j = 0; j < game.FieldView.Height; j++)
                if (game.FieldView[i, j]?.FieldElement is { OutOfGame: true })
                    return game.FieldView[i, j];
        return null;
    }

    private sealed class SeededFallback : IGameRandom
    {
        private readonly Random _random;
        public SeededFallback(int seed) => _random = new Random(seed);
        public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
        public float Range(float minInclusive, float maxInclusive) => minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
    }
}
