using Platform.SceneGraph;

namespace MemoryGame.Tutorial;

/// <summary>What the app hands the game scene so it carries the tutorial: the overlay's builder and the states' builder.</summary>
public static class TutorialGameHooks
{
    public static TutorialHooks Create(TutorialLayout? layout = null) =>
        new(scene => TutorialSceneBuilder.Build(new SceneBuilder(scene), layout ?? TutorialLayout.GameScene), new TutorialBuilder());
}
