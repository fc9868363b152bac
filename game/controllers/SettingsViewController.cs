using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>The settings panel's close, contact and music presses.</summary>
public class SettingsViewController
{
    public SettingsViewController(SettingsView settingsView)
    {
        settingsView.CloseClicked += view => ((SettingsView)view).Hide();
        settingsView.ContactUsClicked += SettingsView_ContactUsClicked;
        settingsView.MusicClicked += _ => Settings.SettingsInst!.Music = !Settings.SettingsInst.Music;
    }

    private static void SettingsView_ContactUsClicked(IView view)
    {
        // The shell opens only absolute web addresses, and never through a command line.
        if (view is SettingsView settings && Info.Inst is { } info)
            settings.Services.Shell.OpenUrl(info.ReviewUrl);
    }
}
