using MemoryGame;
using Platform.Audio;
using Platform.Host;
using Xunit.Abstractions;

namespace Game.Budgets.Tests;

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

        var footprints = new List<Footprint>();
        foreach (var games in new[] { 20, 60, 100 })
        {
            RunTo(game.Headless, games);
            footprints.Add(Measure(game.Headless.Scene));
        }

        Assert.Equal(100, game.Settings.TotalGames);
        Assert.Equal(100, finishes);
        AssertFlat(footprints);
    }

    [Fact]
    public void The_whole_game_scene_in_test_mode_counts_every_game_once_and_memory_stays_flat()
    {
        var app = SteadyFrameTests.FourBotApp(testMode: true);
        Assert.True(GameLogicEnv.Test);
        var finishes = 0;
        app.Logic!.FinishGameState.Entered += _ => finishes++;
        var audio = (RecordingAudio)app.Services.Audio;

        var footprints = new List<Footprint>();
        while (app.Settings.TotalGames < 100)
        {
            var done = app.Settings.TotalGames;
            app.RunUntil(() => app.Settings.TotalGames > done, 2000, $"game {done + 1} to finish");
            // The test double's log of every sound is the test's, not the game's.
            audio.Clear();
            if (app.Settings.TotalGames % 40 == 20)
                footprints.Add(Measure(app.Headless.Scene));
        }

        Assert.Equal(100, app.Settings.TotalGames);
        Assert.Equal(100, finishes);
        Assert.Empty(app.Headless.Scene.Faults);
        AssertFlat(footprints);
    }

    [Theory]
    [InlineData(GameType.DEFAULT)]
    [InlineData(GameType.CHALLENGE)]
    [InlineData(GameType.REVEAL)]
    public void Games_prepared_one_after_another_leave_nothing_behind(GameType type)
    {
        // Each game is prepared afresh, as the setup screen's Play does: a new field when the size changes
        // and a new bot memory table every time.
        var game = new GameScreen(seed: 9, Options);
        if (type == GameType.REVEAL)
            game.SetSlots(v => new InsaneAi(v));
        else
            game.SetSlots(v => new InsaneAi(v), v => new HardAi(v), v => new NormalAi(v));
        game.RecordStates = false;
        game.Headless.Scene.Time.TimeScale = 100f;
        int[] sizes = [16, 28, 40];

        var footprints = new List<Footprint>();
        var replaced = new List<WeakReference>();
        for (var n = 0; n < 60; n++)
        {
            if (n is 20 or 40) footprints.Add(Measure(game.Headless.Scene));
            // What the games from the 20th to the 40th made for themselves; later games replace all of it.
            if (n is >= 20 and < 40)
                Follow(replaced, game, type);
            game.StartGame(type, sizes[n % 3]);
            var counted = game.Settings.TotalGames;
            game.RunUntil(() => game.Settings.TotalGames > counted, 5000, $"game {n + 1} to finish");
        }
        footprints.Add(Measure(game.Headless.Scene));

        Assert.Equal(60, game.Settings.TotalGames);
        Assert.DoesNotContain(replaced, r => r.IsAlive);
        AssertFlat(footprints);
    }

    // A call of its own, so no stack slot of the test keeps the last of them alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Follow(List<WeakReference> into, GameScreen game, GameType type)
    {
        into.Add(new WeakReference(GameLogicEnv.ProbTable));
        into.Add(new WeakReference(game.Env.ActiveField));
        if (type != GameType.DEFAULT)
            into.Add(new WeakReference(type == GameType.REVEAL ? GameLogicEnv.RevealMode : GameLogicEnv.Challenge));
    }

    private static void RunTo(Platform.Backends.Headless.HeadlessDriver driver, int games) =>
        driver.RunUntil(() => Settings.SettingsInst!.TotalGames >= games, games * 2000, $"{games} games");

    private readonly record struct Footprint(long Bytes, int Components, int Handlers);

    private static Footprint Measure(Platform.SceneGraph.Scene scene)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Footprint(GC.GetTotalMemory(true), scene.Components.Count, Handlers(scene));
    }

    /// <summary>
    /// Handlers on what lives from game to game: the scene's components, the player slots, the settings and
    /// the language. A handler added again on every game shows here exactly, long before it shows as memory.
    /// </summary>
    private static int Handlers(Platform.SceneGraph.Scene scene)
    {
        var owners = new List<object>(scene.Components);
        var players = GameEnv.GameEnvInst!.Players;
        for (var i = 0; i < players.MaxPlayersAmount; i++)
            owners.Add(players[i]);
        if (Settings.SettingsInst is { } settings) owners.Add(settings);
        if (LanguageManager.LanguageManagerInst is { } language) owners.Add(language);
        var count = 0;
        foreach (var owner in owners)
            for (var type = owner.GetType(); type != null; type = type.BaseType)
                foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                                     System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly))
                    if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(owner) is Delegate handlers)
                        count += handlers.GetInvocationList().Length;
        return count;
    }

    /// <summary>Three footprints, an equal number of games apart: no scene part may be left over, and the heap must not grow steadily.</summary>
    private void AssertFlat(IReadOnlyList<Footprint> footprints)
    {
        output.WriteLine("memory " + string.Join(" -> ", footprints.Select(f => $"{f.Bytes / 1024} KiB")) +
                         ", components " + string.Join(" -> ", footprints.Select(f => f.Components)) +
                         ", handlers " + string.Join(" -> ", footprints.Select(f => f.Handlers)));
        Assert.Equal(3, footprints.Count);
        Assert.All(footprints, f => Assert.Equal(footprints[0].Components, f.Components));
        Assert.All(footprints, f => Assert.Equal(footprints[0].Handlers, f.Handlers));
        // The runner's own threads now and then leave some memory behind once (most often during the first
        // test of the run); what the games leave grows in both stretches.
        var first = footprints[1].Bytes - footprints[0].Bytes;
        var second = footprints[2].Bytes - footprints[1].Bytes;
        Assert.True(Math.Min(first, second) < 16 * 1024, $"memory grew by {first} and then by {second} bytes");
    }
}
