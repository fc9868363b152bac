using Platform.Assets;
using Platform.Host;

namespace MemoryGame;

/// <summary>The values the scene takes from the built-in "settings" text: the support server and the developer switch.</summary>
public sealed class SceneSettings
{
    public string SupportBaseUrl { get; set; } = "";
    public string StorePage { get; set; } = "";

    /// <summary>Shows the developer test panel and the setup screen's test button (not read from the file).</summary>
    public bool Developer { get; set; }

    /// <summary>The built-in settings; unreadable settings give the defaults (nothing is sent) and a log line.</summary>
    public static SceneSettings Load(BuiltIns builtIns, Log log)
    {
        try
        {
            return builtIns.LoadRecord("settings", GameJsonContext.Default.SceneSettings);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            log.Warn($"The built-in settings could not be read ({e.Message}); support notifications are off.");
            return new SceneSettings();
        }
    }
}
