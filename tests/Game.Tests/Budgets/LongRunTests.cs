using Game.Tests.Support;
using MemoryGame;
using Platform.Audio;
using Platform.Host;
using Xunit.Abstractions;

namespace Game.Tests.Budgets;

/// <summary>
/// Long runs of bot games at a hundred times the speed: every game is counted once, nothing throws, and
/// what one game leaves behind (memory tables, fields, handlers, card views) does not pile up over the next ones.
/// The full thousand games run by hand with tools/gamebench; these are the runs CI can afford.
/// </summary>
public class LongRunTests(ITestOutputHelper output)
{
    // The recording audio double keeps every call for tests to read; a long run must not count that as the game's.
    private static HeadlessServiceOptions Options => new() { Audio = new SilentAudio() };

    [Fact]
    public void Test_mode_restarts_count_every_game_once_and_memory_stays_flat()
    {
        var game = SteadyFrameTests.FourBotGame(100f, Options);
        var finishes = 0;
        game.Logic!.FinishGameState.Entered += _ => finishes++;

        RunTo(game, 40);
        var early = Measure(game);
        RunTo(game, 160);
        var late = Measure(game);

        Assert.Equal(160, game.Settings.TotalGames);
        Assert.Equal(160, finishes);
        AssertFlat(early, late);
    }

    [Theory]
    [InlineData(GameType.DEFAULT)]
    [InlineData(GameType.CHALLENGE)]
    [InlineData(GameType.REVEAL)]
    public void Games_prepared_one_after_another_leave_nothing_behind(GameType type)
    {
        // Each game is prepared afresh, as the setup screen's Play does: a new field when the size changes
        // and a new bot memory table every time.
        var game = new GameScene(seed: 9, Options);
        if (type == GameType.REVEAL)
            game.SetSlots(v => new InsaneAi(v));
        else
            game.SetSlots(v => new InsaneAi(v), v => new HardAi(v), v => new NormalAi(v));
        game.RecordStates = false;
        game.Headless.Scene.Time.TimeScale = 100f;
        int[] sizes = [16, 28, 40];

        Footprint early = default;
        var replaced = new List<WeakReference>();
        for (var n = 0; n < 60; n++)
        {
            if (n == 20) early = Measure(game);
            // What the games from the 20th to the 40th made for themselves; later games replace all of it.
            if (n is >= 20 and < 40)
                Follow(replaced, game, type);
            game.StartGame(type, sizes[n % 3]);
            var counted = game.Settings.TotalGames;
            game.RunUntil(() => game.Settings.TotalGames > counted, 5000, $"game {n + 1} to finish");
        }
        var late = Measure(game);

        Assert.Equal(60, game.Settings.TotalGames);
        Assert.DoesNotContain(replaced, r => r.IsAlive);
        AssertFlat(early, late);
    }

    // A call of its own, so no stack slot of the test keeps the last of them alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Follow(List<WeakReference> into, GameScene game, GameType type)
    {
        into.Add(new WeakReference(GameLogicEnv.ProbTable));
        into.Add(new WeakReference(game.Env.ActiveField));
        if (type != GameType.DEFAULT)
            into.Add(new WeakReference(type == GameType.REVEAL ? GameLogicEnv.RevealMode : GameLogicEnv.Challenge));
    }

    private static void RunTo(GameScene game, int games) =>
        game.RunUntil(() => game.Settings.TotalGames >= games, games * 2000, $"{games} games");

    private readonly record struct Footprint(long Bytes, int Components);

    private static Footprint Measure(GameScene game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Footprint(GC.GetTotalMemory(true), game.Headless.Scene.Components.Count);
    }

    private void AssertFlat(Footprint early, Footprint late)
    {
        output.WriteLine($"memory {early.Bytes / 1024} KiB -> {late.Bytes / 1024} KiB, components {early.Components} -> {late.Components}");
        Assert.Equal(early.Components, late.Components);
        // The runner's own threads leave a few kilobytes now and then; a game's leftovers over a hundred
        // games are far more (the exact checks above catch the single objects).
        Assert.True(late.Bytes - early.Bytes < 64 * 1024, $"memory grew from {early.Bytes} to {late.Bytes} bytes");
    }
}
