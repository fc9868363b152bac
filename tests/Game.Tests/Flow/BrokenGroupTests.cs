/*
 * Builds a temporary asset tree with one damaged atlas and takes it through the package check and
 * a headless start-up. The check must return null while logging one line that names the group, and
 * the menu's themes must then lack that group. One log serves both stages, so a second report
 * during start-up would fail the test.
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Backends.Headless;
using Platform.Host;

namespace Game.Tests.Flow;

/// <summary>One picture group's atlas damaged: the start check lets the game start, and the menu leaves the group out.</summary>
public sealed class BrokenGroupTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "broken-group-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Fact]
    public void A_group_whose_atlas_is_cut_short_is_named_once_and_left_out_of_the_menu()
    {
        var root = Path.Combine(_Folder, "assets");
        foreach (var file in Directory.EnumerateFiles(TestAssets.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(TestAssets.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Links stand in for copies, so only the damaged file is written out in full.
            File.CreateSymbolicLink(target, file);
        }
        var png = Path.Combine(root, "atlases", "sea_2x.png");
        var bytes = File.ReadAllBytes(png);
        // The link has to go before the write; writing through it would cut the real atlas under
        // TestAssets.Root in half.
        File.Delete(png);
        File.WriteAllBytes(png, bytes[..(bytes.Length / 2)]);

        var log = new Log();
        var services = HostServices.CreateDesktop(new DesktopServiceOptions
        {
            AssetsRoot = root,
            PrefsPath = Path.Combine(_Folder, "prefs.json"),
            Log = log,
            CheckWholePackage = true,
        });
        Assert.Null(GamePackage.Check(services, out _));
        Assert.Contains("\"sea\" is left out of the menu", Assert.Single(log.Lines));

        var driver = new HeadlessDriver(services);
        var parts = GameSceneBuilder.Build(driver.Scene, new SceneSettings());
        driver.Start();
        driver.RunUntil(() => parts.MainView.MenuView.GameTypeSelectorView.ButtonsAmount > 0 && !parts.MainView.FadeView.Object.ActiveInTree, 300, "the menu");

        Assert.Equal(["animals", "fruit", "space", "vehicles", "food"], GameLogicEnv.Themes!.Data.Select(t => t.Path));
        // Still the single line from the check: reaching the menu added no other.
        Assert.Single(log.Lines);
        Assert.Empty(driver.Scene.Faults);
    }
}
