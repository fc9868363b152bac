/*
 * Changes sound, music and language through the buttons and checks each change in Settings, in the
 * stored preferences and on the visible views. The tests start from the menu of a fresh GameApp
 * with empty preferences, where sound and music are on and the language is English. Some go on to
 * the setup screen to show that a change made on one screen holds on the next.
 */
using MemoryGame;

namespace Game.Tests.Flow;

public class SettingsFlowTests
{
    [Fact]
    public void Sound_and_music_switches_are_written_to_the_preferences_and_follow_on_every_screen()
    {
        var app = new GameApp();
        app.OpenMenu();
        var menu = app.View.MenuView;
        app.Press(menu.SoundsOnButton);
        app.Press(menu.MusicOnButton);
        Assert.False(app.Settings.Sound);
        Assert.False(app.Settings.Music);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never written fails the check.
        Assert.Equal(0, app.Services.Prefs.GetInt(PrefKeys.SoundsOn, 1));
        Assert.Equal(0, app.Services.Prefs.GetInt(PrefKeys.MusicOn, 1));
        Assert.False(app.Parts.Music.AudioSource.IsPlaying);

        var icon = menu.MusicOnButton.Object.Get<MusicButtonView>()!;
        Assert.Equal(app.Services.BuiltIns.LoadSprite("ui/icon_music_off").Name, icon.ShownSprite!.Name);

        app.ToSetup(menu.StartButton);
        // Music is off at this point, so the same kind of button on another screen must turn it on
        // again.
        app.Press(app.View.SetupGameView.MusicOnButton);
        Assert.True(app.Settings.Music);
        Assert.Equal(1, app.Services.Prefs.GetInt(PrefKeys.MusicOn, 0));
    }

    [Fact]
    public void The_settings_panel_opens_from_the_menu_switches_music_and_closes_from_its_area()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.ContactsButton);
        var panel = app.View.SettingsView;
        Assert.True(app.IsShown(panel));
        Assert.Equal(app.Texts.Settings, panel.Caption);
        app.Press(panel.MusicButton!);
        Assert.False(app.Settings.Music);
        app.Press(panel.CloseButton!);
        Assert.False(app.IsShown(panel));
    }

    [Fact]
    public void A_language_button_redraws_the_open_panel_and_the_screens_captions()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.ContactsButton);
        var panel = app.View.SettingsView;
        var heading = app.View.MenuView.Object.Find("Heading")!.Get<LocalizedTextView>()!;
        Assert.Equal("Choose a picture set", heading.Str);

        app.Press(panel.LanguageButton("De")!);

        Assert.Equal("De", app.Settings.Language);
        Assert.Equal("De", app.Services.Prefs.GetString(PrefKeys.Lang, ""));
        // Loads the German texts separately, so the captions are compared with the language data
        // and not with what the manager currently holds.
        var german = LanguageManager.LoadTexts("De");
        Assert.Equal(german.Settings, panel.Caption);
        Assert.Equal(german.ContactUs, panel.ContactUsButton!.Caption);
        Assert.Equal(german.SelectBand, heading.Str);
        // The chosen language's button is fully opaque and the others are dimmed; English, the
        // former choice, must have lost its full alpha.
        Assert.Equal(1f, panel.LanguageButton("De")!.Target!.Color.A);
        Assert.True(panel.LanguageButton("En")!.Target!.Color.A < 1f);

        // A screen that opens later shows the new language too.
        app.Press(panel.CloseButton!);
        app.ToSetup(app.View.MenuView.StartButton);
        var size = app.View.SetupGameView.Object.Find("SizeHeading")!.Get<LocalizedTextView>()!;
        Assert.Equal(german.ChooseGameFiledSize, size.Str);
    }

    [Fact]
    public void The_contact_button_opens_the_configured_address_in_the_browser()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.ContactsButton);
        app.Press(app.View.SettingsView.ContactUsButton!);
        // Reads the shell's private field by name to reach the recorded process starts. Renaming
        // _Starter still compiles but makes this line throw.
        var starter = (Platform.Host.RecordingProcessStarter)typeof(Platform.Host.Shell)
            .GetField("_Starter", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(app.Services.Shell)!;
        Assert.Contains(starter.Started, s => s.Arguments.Contains(Info.Inst!.ReviewUrl));
    }
}
