using HeadlessGame;
using MemoryGame;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;

namespace GameBench;

/// <summary>
/// A four-bot 40-card game, either on the game screen alone (as the whole-game tests build it) or in the
/// whole game scene started from the main menu through the setup screen's buttons. Silent audio, so the
/// recording test double's log does not count as the game's memory.
/// </summary>
internal sealed class BenchGame
{
    private const int PressFrames = 12;
    private readonly HeadlessDriver _driver;

    private BenchGame(HeadlessDriver driver)
    {
        _driver = driver;
    }

    public int TotalGames => Settings.SettingsInst?.TotalGames ?? 0;
    public int Components => _driver.Scene.Components.Count;
    public int Faults => _driver.Scene.Faults.Count;

    public void Frames(int n) => _driver.Frames(n);

    public int RunUntil(Func<bool> condition, int maxFrames, string what) => _driver.RunUntil(condition, maxFrames, what);

    public static BenchGame Screen(float timeScale)
    {
        var game = new GameScene(seed: 5, new HeadlessServiceOptions { Audio = new SilentAudio() });
        game.SetSlots(v => new InsaneAi(v), v => new HardAi(v), v => new NormalAi(v), v => new InsaneAi(v));
        game.RecordStates = false;
        // Finished games start again at once at both speeds, so the bench keeps playing.
        GameLogicEnv.Test = true;
        game.Headless.Scene.Time.TimeScale = timeScale;
        game.StartGame(GameType.DEFAULT, 40);
        return new BenchGame(game.Headless);
    }

    public static BenchGame WholeScene(float timeScale)
    {
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root, Seed = 5, Audio = new SilentAudio() });
        var driver = new HeadlessDriver(services);
        var parts = GameSceneBuilder.Build(driver.Scene, new SceneSettings { Developer = true });
        driver.Start();
        var bench = new BenchGame(driver);
        var view = parts.MainView;
        bench.RunUntil(() => view.MenuView.GameTypeSelectorView.ButtonsAmount > 0 && !view.FadeView.Object.ActiveInTree, 600, "the main menu");

        bench.Press(view.MenuView.StartButton);
        var row = view.SetupGameView.PlayersSelectorView;
        bench.Press(row.GetPlayerSelect(0).BotAiPanelView!.NormalButton);
        bench.Press(row.GetPlayerSelect(0).BotAiPanelView!.InsaneButton);
        bench.Press(row.GetPlayerSelect(1).BotAiPanelView!.NormalButton);
        bench.Press(row.GetPlayerSelect(1).BotAiPanelView!.HardButton);
        bench.Press(row.GetPlayerSelect(2).BotAiPanelView!.NormalButton);
        bench.Press(row.GetPlayerSelect(3).BotAiPanelView!.NormalButton);
        bench.Press(row.GetPlayerSelect(3).BotAiPanelView!.InsaneButton);
        bench.Press(view.SetupGameView.SizeSelectorsView.BigSizeSelectorView.ButtonView);
        // The test button turns on test mode and its x100 clock; the normal speed is set back afterwards.
        bench.Press(view.SetupGameView.TestButton);
        bench.Press(view.SetupGameView.PlayPressButton);
        driver.Scene.Time.TimeScale = timeScale;
        var game = parts.Main.Game!;
        bench.RunUntil(() => game.GameState.GameLogic?.CurrentState is PlayerFirstTurnState && view.GameView.FieldView.Ready, 600, "the first turn");
        return bench;
    }

    private void Press(SceneComponent control)
    {
        _driver.Click(control);
        _driver.Frames(PressFrames);
    }
}
