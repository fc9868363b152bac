/*
 * Drives the catalog scenes that are not self-checks through a fixed run of keys. The names come
 * from DevSceneCatalog, so a scene added there is tested without a change here. Other test classes
 * use Open too; it builds a scene but leaves the start to the caller.
 */
using DevScenes.Catalog;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Input;
using Platform.SceneGraph;

namespace DevScenes.Tests;

public class InteractiveSceneTests
{
    public static TheoryData<string> InteractiveScenes() =>
        new(DevSceneCatalog.Scenes.Where(s => !s.IsSelfCheck).Select(s => s.Name));

    /// <summary>
    /// A name that is missing from the catalog, or listed twice, makes Single throw.
    /// </summary>
    internal static HeadlessDriver Open(string name)
    {
        var driver = new HeadlessDriver(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Find() }));
        DevSceneCatalog.Scenes.Single(s => s.Name == name).Build(driver.Scene, new DevSceneOptions { Headless = true });
        return driver;
    }

    // Every scene is fully wired when built, starts, and takes the keys of its kind without a fault.
    [Theory]
    [MemberData(nameof(InteractiveScenes))]
    public void Every_scene_starts_wired_and_runs_its_keys(string name)
    {
        var driver = Open(name);
        var unset = driver.Scene.Roots.SelectMany(SceneBinder.FindUnset).ToArray();
        Assert.Empty(unset);
        driver.Start();
        // Q and X come early because in the list scenes they add the elements that G, R and E work
        // on; W clears the list near the end.
        foreach (var key in new[] { Key.Q, Key.Q, Key.X, Key.G, Key.R, Key.E, Key.W, Key.Space })
        {
            driver.Key(key);
            driver.Frames(20);
        }
        driver.Seconds(3);
    }
}
