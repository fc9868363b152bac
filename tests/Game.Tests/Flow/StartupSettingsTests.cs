/*
 * Checks what start-up derives from the screen width, the stored preferences and the group list.
 * Preferences are seeded through GameApp's before hook, which runs ahead of the scene build and
 * the driver's start, so the values are in place when settings are read.
 */
using MemoryGame;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Storage;

namespace Game.Tests.Flow;

public class StartupSettingsTests
{
    /// <summary>
    /// The limit is inclusive: a width of 1280 still gets 2x, and one pixel more gets 4x.
    /// </summary>
    [Theory]
    [InlineData(1280, "2x")]
    [InlineData(1281, "4x")]
    public void The_resolution_class_follows_the_screen_width(int width, string expected)
    {
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root });
        var driver = new HeadlessDriver(services, width, 720);
        var parts = GameSceneBuilder.Build(driver.Scene, new SceneSettings());
        driver.Start();
        Assert.Equal(expected, parts.Main.Resolution);
        driver.RunUntil(() => parts.MainView.MenuView.GameTypeSelectorView.ButtonsAmount > 0, 300, "the menu");
    }

    /// <summary>
    /// Both conditions are needed: a stored flag of 1 with 5 games played does not count as a first
    /// run.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 5, false)]
    [InlineData(0, 0, false)]
    public void The_first_run_is_a_first_run_only_with_no_games_played(int storedFirstRun, int games, bool firstRun)
    {
        var app = new GameApp(before: s =>
        {
            s.Prefs.SetInt(PrefKeys.FirstRun, storedFirstRun);
            s.Prefs.SetInt(PrefKeys.TotalGames, games);
        });
        Assert.Equal(firstRun, app.Settings.FirstRun);
        // Start-up leaves the flag at 0 in all three cases, so the next start is not a first run.
        Assert.Equal(0, app.Services.Prefs.GetInt(PrefKeys.FirstRun, 1));
        Assert.Equal(games, app.Settings.TotalGames);
    }

    /// <summary>
    /// Only the exact value 1 means asked; 2 is treated like 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_review_counts_as_asked_only_for_a_stored_one(int stored, bool asked)
    {
        var app = new GameApp(before: s => s.Prefs.SetInt(PrefKeys.AskedAboutReview, stored));
        Assert.Equal(asked, app.Settings.AskedAboutReview);
    }

    [Fact]
    public void A_group_list_that_does_not_load_opens_the_menu_without_groups_and_says_so_once()
    {
        var app = new GameApp(loadable: "NoSuchList");
        // OpenMenu cannot be used here, since it waits for at least one group tile.
        app.RunUntil(() => !app.IsShown(app.View.FadeView), 120, "the fade to go");
        // Extra frames give a repeated log message time to appear.
        app.Frames(30);
        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        Assert.Equal(0, app.View.MenuView.GameTypeSelectorView.ButtonsAmount);
        Assert.Single(app.Services.Log.Lines, l => l.Contains("The group list did not load"));
        Assert.Empty(app.Scene.Faults);
    }
}
