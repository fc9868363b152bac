using HeadlessGame;
using MemoryGame;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;

namespace GameBench;

/// <summary>
/// The four-bot 40-card game on the game's own scene, either started in code through the game's preparation
/// (as the whole-game tests start it) or from the main menu through the setup screen's buttons. Silent audio,
/// so the recording test double's log does not count as the game's memory.
/// </summary>
internal sealed class BenchGame
{
    private const int PressFrames = 12;
    private readonly GameScreen _game;

    private BenchGame(GameScreen game)
    {
        _game = game;
    }

    private HeadlessDriver Driver => _game.Headless;

    public int TotalGames => _game.Settings.TotalGames;
    public int Components => Driver.Scene.Components.Count;
    public int Faults => Driver.Scene.Faults.Count;

    public void Frames(int n) => _game.Frames(n);

    public int RunUntil(Func<bool> condition, int maxFrames, string what) => _game.RunUntil(condition, maxFrames, what);

    public static BenchGame InCode(float timeScale) => new(FourBots.Game(timeScale, Silent));

    public static BenchGame FromMenu(float timeScale)
    {
        var bench = new BenchGame(new GameScreen(FourBots.Seed, Silent, developer: true));
        var game = bench._game;
        bench.RunUntil(() => game.MainView.MenuView.GameTypeSelectorView.ButtonsAmount > 0, 600, "the group tiles");
        bench.Press(game.MainView.MenuView.StartButton);
        // The test button turns on test mode and its x100 clock; the normal speed is set back afterwards.
        FourBots.ChooseOnSetupScreen(game.MainView, bench.Press, testMode: true);
        bench.Press(game.MainView.SetupGameView.PlayPressButton);
        game.Headless.Scene.Time.TimeScale = timeScale;
        bench.RunUntil(() => game.Current is PlayerFirstTurnState && game.FieldView.Ready, 600, "the first turn");
        return bench;
    }

    private static HeadlessServiceOptions Silent => new() { Audio = new SilentAudio() };

    private void Press(SceneComponent control)
    {
        Driver.Click(control);
        Driver.Frames(PressFrames);
    }
}
