using Platform.SceneGraph;

namespace DevScenes.Catalog;

/// <summary>One developer scene the executable can open by name.</summary>
public sealed record DevScene(string Name, Action<Scene, DevSceneOptions> Build, bool IsSelfCheck);
