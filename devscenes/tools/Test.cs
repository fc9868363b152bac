using Platform.Input;
using Platform.SceneGraph;

namespace MemoryGame.Tools;

/// <summary>
/// Two cheat keys for a developer playing the game: A sets the games counter to 50 (in memory, saved with
/// the other counters), P writes a screenshot with a random number in its name. A comes before P in a frame.
/// </summary>
public class Test : SceneComponent
{
    public const int TotalGamesCheat = 50;
    public const string ScreenshotNameFormat = "test_{0}.png";

    /// <summary>Where screenshots go; made when the first one is taken.</summary>
    public string ScreenshotFolder { get; set; } = "";

    /// <summary>Asks the host for a PNG of the next rendered frame at the given path; set by the program that composes the scene.</summary>
    public Action<string>? CaptureScreen { get; set; }

    protected override void OnFrame()
    {
        var input = Scene.Input;
        if (input.KeyWentDown(Key.A) && Settings.SettingsInst is { } settings)
            settings.TotalGames = TotalGamesCheat;
        if (input.KeyWentDown(Key.P))
            TakeScreenshot();
    }

    private void TakeScreenshot()
    {
        if (CaptureScreen == null || ScreenshotFolder.Length == 0)
        {
            Services.Log.Warn("No screenshot taken: no screen capture or folder is set up.");
            return;
        }
        // Only the generated name is joined to the folder, so nothing from outside can steer the path.
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, ScreenshotNameFormat, Services.Rng.Range(0, 1000000));
        try
        {
            Directory.CreateDirectory(ScreenshotFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Warn($"No screenshot taken: the folder '{ScreenshotFolder}' cannot be made ({e.Message}).");
            return;
        }
        CaptureScreen(Path.Combine(ScreenshotFolder, name));
    }
}
