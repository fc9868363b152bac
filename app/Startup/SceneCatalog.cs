using App.Game;
using App.Options;
using App.Showcase;
using DevScenes.Catalog;
using MemoryGame.Tools;
using Platform.SceneGraph;

namespace App.Startup;

/// <summary>
/// The scenes the executable can start, by name. The game's scene is the default; the asset showcase and
/// the developer scenes are started with --scene.
/// </summary>
public static class SceneCatalog
{
    public const string DefaultScene = GameSceneEntry.Name;

    private static readonly Dictionary<string, Action<Scene, AppOptions>> _Builders = Builders();

    public static IReadOnlyCollection<string> Names => _Builders.Keys;

    private static Dictionary<string, Action<Scene, AppOptions>> Builders()
    {
        var builders = new Dictionary<string, Action<Scene, AppOptions>>(StringComparer.OrdinalIgnoreCase)
        {
            [GameSceneEntry.Name] = (scene, o) =>
            {
                GameSceneEntry.Build(scene, o);
                // The game knows nothing of the developer tools; they are put beside it here, and only with --dev.
                DevTools.AttachCheatKeys(scene, o.Dev);
            },
            [ShowcaseScene.Name] = (scene, _) => ShowcaseScene.Build(scene),
            [FieldBenchScene.Name] = (scene, _) => FieldBenchScene.Build(scene),
        };
        foreach (var dev in DevSceneCatalog.Scenes)
            builders[dev.Name] = (scene, o) => dev.Build(scene, new DevSceneOptions { Headless = o.Headless, Dev = o.Dev });
        return builders;
    }

    /// <summary>The builder for the named scene, or null when there is none.</summary>
    public static Action<Scene, AppOptions>? Find(string name) => _Builders.GetValueOrDefault(name);
}
