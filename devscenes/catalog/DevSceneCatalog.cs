/*
 * Lists the developer scenes that can be opened, each as a name, a build delegate and a self-check
 * flag. Creating the list builds no scene; a builder runs only when a caller invokes the entry's
 * Build with a scene and options. The names come from constants on the builder classes, so an
 * entry and its builder cannot drift apart.
 */
using DevScenes.Builders;

namespace DevScenes.Catalog;

/// <summary>Every developer scene, by the name the command line uses.</summary>
public static class DevSceneCatalog
{
    /// <summary>Frames a headless self-check may take before it counts as stuck (at 1/60 s, over half an hour of scene time).</summary>
    public const int SelfCheckFrameBudget = 120000;

    /// <summary>
    /// A new scene needs an entry here, with a name no other entry uses, because scenes are chosen
    /// by name. The lambdas drop the component a builder returns: Build is an Action, and a method
    /// that returns a value does not convert to one directly. Only the two scenario scenes at the
    /// top are marked as self-checks; the rest are not expected to end in a verdict.
    /// </summary>
    public static IReadOnlyList<DevScene> Scenes { get; } =
    [
        new(ActionListScenarioScene.Name, (scene, o) => ActionListScenarioScene.Build(scene, o), IsSelfCheck: true),
        new(GeometryScenarioScene.Name, (scene, o) => GeometryScenarioScene.Build(scene, o), IsSelfCheck: true),
        new(AutosizeTableScenes.BottomUpName, (scene, o) => AutosizeTableScenes.BuildBottomUp(scene, o), IsSelfCheck: false),
        new(AutosizeTableScenes.TopDownName, (scene, o) => AutosizeTableScenes.BuildTopDown(scene, o), IsSelfCheck: false),
        new(LayoutListScenes.HorizontalName, (scene, o) => LayoutListScenes.BuildHorizontal(scene, o), IsSelfCheck: false),
        new(LayoutListScenes.VerticalName, (scene, o) => LayoutListScenes.BuildVertical(scene, o), IsSelfCheck: false),
        new(TableViewScene.Name, (scene, o) => TableViewScene.Build(scene, o), IsSelfCheck: false),
        new(FixedTableScene.Name, (scene, o) => FixedTableScene.Build(scene, o), IsSelfCheck: false),
        new(GridViewScene.Name, (scene, o) => GridViewScene.Build(scene, o), IsSelfCheck: false),
        new(ButtonScenes.GroupName, (scene, o) => ButtonScenes.BuildGroups(scene, o), IsSelfCheck: false),
        new(ButtonScenes.StateName, (scene, o) => ButtonScenes.BuildToggle(scene, o), IsSelfCheck: false),
        new(GeometryViewScenes.SpriteSizeName, (scene, o) => GeometryViewScenes.BuildSpriteSize(scene, o), IsSelfCheck: false),
        new(GeometryViewScenes.CircleName, (scene, o) => GeometryViewScenes.BuildCircle(scene, o), IsSelfCheck: false),
        new(PopupScene.Name, (scene, o) => PopupScene.Build(scene, o), IsSelfCheck: false),
        new(BrowserScenes.FileViewerName, (scene, o) => BrowserScenes.BuildFileViewers(scene, o), IsSelfCheck: false),
        new(BrowserScenes.TreeName, (scene, o) => BrowserScenes.BuildTree(scene, o), IsSelfCheck: false),
        new(TestConnectionScene.Name, (scene, o) => TestConnectionScene.Build(scene, o), IsSelfCheck: false),
    ];
}
