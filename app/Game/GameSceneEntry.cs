using App.Options;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;

namespace App.Game;

/// <summary>The game's own scene, built with the deployment settings and the developer switch of the command line.</summary>
public static class GameSceneEntry
{
    public const string Name = GameSceneBuilder.Name;

    public static GameSceneParts Build(Scene scene, AppOptions options)
    {
        var settings = SceneSettings.Load(scene.Services.BuiltIns, scene.Services.Log);
        settings.Developer = options.Dev;
        return GameSceneBuilder.Build(scene, settings, TutorialGameHooks.Create());
    }
}
