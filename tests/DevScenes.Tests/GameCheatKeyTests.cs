/*
 * Presses A in the real game scene and checks that the counter jumps to 50 only with developer
 * mode on. Game loads the settings, builds the scene, attaches the keys and starts the driver
 * before handing back the settings to watch.
 */
using MemoryGame;
using MemoryGame.Tools;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Input;

namespace DevScenes.Tests;

/// <summary>The cheat keys beside the real game scene, composed the way the program does it.</summary>
public class GameCheatKeyTests
{
    private static (HeadlessDriver Driver, Settings Settings) Game(bool dev)
    {
        var driver = new HeadlessDriver(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Find() }));
        var settings = SceneSettings.Load(driver.Services.BuiltIns, driver.Services.Log);
        settings.Developer = dev;
        GameSceneBuilder.Build(driver.Scene, settings);
        DevTools.AttachCheatKeys(driver.Scene, dev);
        driver.Start();
        driver.Frames(5);
        // Takes the class-wide instance, which the keys act on. The 7 is written after the first
        // frames, so nothing done during the start can replace it.
        var shared = Settings.SettingsInst!;
        shared.TotalGames = 7;
        return (driver, shared);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 50)]
    public void A_in_the_game_sets_the_counter_only_with_dev(bool dev, int expected)
    {
        var (driver, settings) = Game(dev);
        driver.Key(Key.A);
        driver.Frame();
        Assert.Equal(expected, settings.TotalGames);
    }
}
