/*
 * Follows start-up from the framework's state chain to a filled main menu, and checks the language
 * chosen on the way. Constructing GameApp already runs the start call, so a test can look at the
 * loading stage before OpenMenu waits for the menu. The two reflection helpers at the end expose
 * the framework's current state, which Main keeps private.
 */
using Brem.BremLib;
using MemoryGame;
using Platform.Host;
using Platform.SceneGraph;

namespace Game.Tests.Flow;

public class StartupTests
{
    [Fact]
    public void Start_up_shows_the_loading_fade_first_then_the_main_menu_with_the_first_group_chosen()
    {
        var app = new GameApp();

        // Inside the start call the chain ran up to Main: the fade is up and the list is on its way.
        Assert.Same(app.Parts.Main.Framework!.BaseAppMainState, StateOf(app));
        // The menu state is entered while the fade still covers it and before the group list has
        // arrived.
        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        Assert.True(app.IsShown(app.View.FadeView));
        Assert.Equal("LOADING", ((FadeView)app.View.FadeView).Text);

        app.OpenMenu();

        var selector = app.View.MenuView.GameTypeSelectorView;
        Assert.True(app.IsShown(app.View.MenuView));
        // The selector has one button for each loaded theme, so this and the theme count below
        // must agree.
        Assert.Equal(6, selector.ButtonsAmount);
        Assert.Equal(6, GameLogicEnv.Themes!.Data.Count);
        Assert.Equal(0, GameLogicEnv.GameIndex);
        Assert.Equal("animals", GameLogicEnv.Theme);
        Assert.True(selector.ActivatedGroupDataView!.IsActive);
        Assert.Equal(28, GameLogicEnv.FieldSize);
        Assert.True(app.Players[0].Active);
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void The_built_scene_leaves_no_required_field_unset()
    {
        var app = new GameApp();
        // Searches from each root of the scene, so a field left unset on a nested object is found
        // as well.
        var unset = app.Scene.Roots.SelectMany(SceneBinder.FindUnset).ToList();
        Assert.Empty(unset);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_panel_and_the_test_button_show_only_in_developer_mode(bool developer)
    {
        var app = new GameApp(developer: developer);
        app.OpenMenu();
        Assert.Equal(developer, app.IsShown(app.View.MenuView.TestView));
        app.ToSetup(app.View.MenuView.StartButton);
        Assert.Equal(developer, app.IsShown(app.View.SetupGameView.TestButton));
    }

    /// <summary>
    /// German has texts of its own, while a system language without a match ends at English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "De")]
    [InlineData(SystemLanguage.Other, "En")]
    public void A_first_start_takes_the_system_language_or_english(SystemLanguage system, string expected)
    {
        var app = new GameApp(language: system);
        Assert.Equal(expected, app.Settings.Language);
        Assert.Equal(expected, app.Services.Prefs.GetString(PrefKeys.Lang, ""));
        // The first start also clears its own flag, so the next one uses the stored language.
        Assert.Equal(0, app.Services.Prefs.GetInt(PrefKeys.FirstRun, 1));
    }

    [Fact]
    public void An_unknown_stored_language_falls_back_to_english_and_is_repaired()
    {
        var app = new GameApp(before: s =>
        {
            // Marks this as a later start, because a first one would take the system language and
            // not the stored value.
            s.Prefs.SetInt(PrefKeys.FirstRun, 0);
            s.Prefs.SetString(PrefKeys.Lang, "..\\..\\secret");
        });
        app.OpenMenu();
        Assert.Equal("En", app.Settings.Language);
        // The fallback is written back too, so the unknown value does not survive in the
        // preferences.
        Assert.Equal("En", app.Services.Prefs.GetString(PrefKeys.Lang, ""));
        Assert.Equal("Choose a picture set", app.Texts.SelectBand);
    }

    private static State? StateOf(GameApp app) =>
        typeof(StateMachine).GetProperty("State")!.GetValue(FrameworkMachine(app)) as State;

    /// <summary>
    /// The field is looked up by its name, so renaming it in Main makes this fail at run time.
    /// </summary>
    private static StateMachine FrameworkMachine(GameApp app) =>
        (StateMachine)typeof(Main).GetField("_frameworkStateMachine", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(app.Parts.Main)!;
}
