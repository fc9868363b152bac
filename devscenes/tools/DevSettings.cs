using Platform.Assets;
using Platform.Host;

namespace MemoryGame.Tools;

/// <summary>
/// The developer tools' settings from the built-in settings file. A missing or unreadable file gives the
/// safe values: no registration host (nothing is sent) and a screenshot folder under the user's data folder.
/// </summary>
public sealed class DevSettings
{
    public string RegistrationHost = "";
    public string ScreenshotFolder = "screenshots";
    public string FileViewerRoot = ".";

    public static DevSettings Load(BuiltIns builtIns, Log log)
    {
        try
        {
            return builtIns.LoadRecord("settings", DevScenesJsonContext.Default.DevSettings);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            log.Warn($"Developer settings not read, using the defaults: {e.Message}");
            return new DevSettings();
        }
    }

    /// <summary>The screenshot folder as a full path; a relative setting is taken under the user's data folder for this program.</summary>
    public string ScreenshotDirectory(string appName = "MemoryGame")
    {
        var folder = string.IsNullOrWhiteSpace(ScreenshotFolder) ? "screenshots" : ScreenshotFolder;
        if (Path.IsPathRooted(folder))
            return Path.GetFullPath(folder);
        var data = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(data, appName, folder));
    }
}
