using MemoryGame;
using Platform.Backends.Headless;
using State = Brem.BremLib.State;

namespace Game.Budgets.Tests;

/// <summary>
/// A frame in which nothing changes (bots waiting to pick, cards turning) must not touch the heap: a
/// 40-card game with four bots runs for hours, and steady garbage would show as collection stalls.
/// </summary>
public class SteadyFrameTests
{
    // The bots' shortest waits: 0.25 s before a first pick with nothing to close, 0.75 s before a second.
    private const double FirstPickWait = 0.25;
    private const double SecondPickWait = 0.75;

    [Fact]
    public void Frames_while_bots_wait_and_cards_turn_allocate_nothing()
    {
        var game = FourBotGame();
        AssertSteadyWindowsAllocateNothing(game.Headless, () => game.Current, game.Logic!);
    }

    [Fact]
    public void The_whole_game_scene_with_its_menus_music_and_hud_allocates_nothing_in_steady_frames()
    {
        var app = FourBotApp(testMode: false);
        AssertSteadyWindowsAllocateNothing(app.Headless, () => app.Current, app.Logic!);
    }

    [Fact]
    public void The_reveal_timer_and_a_person_thinking_allocate_nothing()
    {
        var game = new GameScreen(seed: 3);
        game.SetSlots(GameScreen.Person);
        game.RecordStates = false;
        game.StartGame(GameType.REVEAL, 40);
        var reveal = game.Logic!.RevealState;
        game.RunUntil(() => reveal.Working, 120, "every card to be face up");
        game.Frames(2);

        var timer = Allocated(() => game.Frames(200));
        Assert.True(reveal.Working);
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 400, "the first turn");
        game.Frames(40);
        var firstCard = Allocated(() => game.Frames(300));
        game.PressCard(0, 0);
        game.Frames(40);
        var secondCard = Allocated(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                game.Headless.MoveTo(new System.Numerics.Vector2(200 + i, 200 + i / 2));
                game.Frames(1);
            }
        });

        Assert.IsType<PlayerSecondTurnState>(game.Current);
        Assert.Equal((0L, 0L, 0L), (timer, firstCard, secondCard));
    }

    private static long Allocated(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void AssertSteadyWindowsAllocateNothing(HeadlessDriver driver, Func<State?> current, GameLogic logic)
    {
        // Warm-up: a few turns of every kind, so first-use work (type set-up, list growth) is behind us.
        driver.Frames(1200);

        var dt = driver.Backend.FixedDeltaSeconds;
        var firstWindow = (int)(FirstPickWait / dt) - 3;
        var secondWindow = (int)(SecondPickWait / dt) - 3;
        long allocated = 0;
        var framesMeasured = 0;
        for (var turn = 0; turn < 12; turn++)
        {
            allocated += SteadyWindow(driver, current, logic.PlayerFirstTurnState, firstWindow, ref framesMeasured);
            allocated += SteadyWindow(driver, current, logic.PlayerSecondTurnState, secondWindow, ref framesMeasured);
        }

        Assert.True(framesMeasured > 400, $"only {framesMeasured} steady frames were measured");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_test_mode_game_allocates_only_at_its_turns_and_its_deal()
    {
        // At a hundred times the speed every frame holds an event, so there is no steady frame to count.
        // What is left per game is the new deal (new cards, the faces' map): about 7 KB. Motions, handlers
        // or texts made again on every turn would be several times that.
        var game = FourBotGame(100f, new Platform.Host.HeadlessServiceOptions { Audio = new Platform.Audio.SilentAudio() });
        game.RunUntil(() => game.Settings.TotalGames >= 5, 10_000, "five games");

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunUntil(() => game.Settings.TotalGames >= 25, 40_000, "twenty more games");
        var perGame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;

        Assert.True(perGame < 24 * 1024, $"a game allocated {perGame} bytes");
    }

    /// <summary>Waits for the state to be entered, then counts the bytes of the frames in which it only waits.</summary>
    private static long SteadyWindow(HeadlessDriver driver, Func<State?> current, State state, int frames, ref int framesMeasured)
    {
        driver.RunUntil(() => current() != state, 600, "the state to be left");
        driver.RunUntil(() => current() == state, 600, $"{state.GetType().Name} to be entered");
        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Frames(frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The window must lie within the bot's wait; a pick inside it would measure an event instead.
        Assert.Same(state, current());
        framesMeasured += frames;
        return bytes;
    }

    /// <summary>The game started from the main menu: the four bots and the big field chosen on the setup screen.</summary>
    internal static GameScreen FourBotApp(bool testMode)
    {
        var app = FourBots.FromMenu(testMode);
        Assert.Equal(FourBots.Cards, app.FieldView.Size);
        return app;
    }

    internal static GameScreen FourBotGame(float timeScale = 1f, Platform.Host.HeadlessServiceOptions? options = null) => FourBots.Game(timeScale, options);
}
