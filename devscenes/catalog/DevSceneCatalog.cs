using DevScenes.Builders;

namespace DevScenes.Catalog;

/// <summary>Every developer scene, by the name the command line uses.</summary>
public static class DevSceneCatalog
{
    /// <summary>Frames a headless self-check may take before it counts as stuck (at 1/60 s, over half an hour of scene time).</summary>
    public const int SelfCheckFrameBudget = 120000;

    public static IReadOnlyList<DevScene> Scenes { get; } =
    [
        new(ActionListScenarioScene.Name, (scene, o) => ActionListScenarioScene.Build(scene, o), IsSelfCheck: true),
        new(GeometryScenarioScene.Name, (scene, o) => GeometryScenarioScene.Build(scene, o), IsSelfCheck: true),
        new(TestConnectionScene.Name, (scene, o) => TestConnectionScene.Build(scene, o), IsSelfCheck: false),
    ];
}
