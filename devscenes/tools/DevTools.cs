using Platform.SceneGraph;

namespace MemoryGame.Tools;

/// <summary>How the program puts the developer tools next to the game: the cheat keys only when asked for with --dev.</summary>
public static class DevTools
{
    /// <summary>Adds the cheat keys to a game scene when <paramref name="dev"/> is set; otherwise nothing, and null.</summary>
    public static Test? AttachCheatKeys(Scene scene, bool dev)
    {
        if (!dev)
            return null;
        var test = scene.CreateObject("Developer tools").Add<Test>();
        test.ScreenshotFolder = DevSettings.Load(scene.Services.BuiltIns, scene.Services.Log).ScreenshotDirectory();
        return test;
    }

    /// <summary>Gives every cheat-key component of the scene the host's screen capture.</summary>
    public static void ConnectScreenCapture(Scene scene, Action<string> capture)
    {
        foreach (var test in scene.Components.OfType<Test>())
            test.CaptureScreen = capture;
    }
}
