using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// What the tutorial adds to the game scene: its overlay, built into the scene, and the builder of its
/// states, called during start-up. The game reaches both only through these two entries.
/// </summary>
public sealed record TutorialHooks(Func<Scene, View> BuildOverlay, ITutorialBuilder States);
