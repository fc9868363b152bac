using HeadlessGame;
using MemoryGame;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;

namespace GameBench;

/// <summary>
/// The four-bot 40-card game on the game's own scene, either started in code through the game's preparation
/// (as the whole-game tests start it) or from the main menu through the setup screen's buttons. Silent audio,
/// so the recording test double's log does not count as the game's memory.
/// </summary>
internal sealed class BenchGame
{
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

    // The setup screen's test button turns on test mode and its x100 clock; the bench's speed is set once the game is on.
    public static BenchGame FromMenu(float timeScale) => new(FourBots.FromMenu(testMode: true, timeScale, Silent));

    private static HeadlessServiceOptions Silent => new() { Audio = new SilentAudio() };
}
