using Brem.SceneBremLib;
using Platform.World;

namespace MemoryGame;

/// <summary>The objects of a built game scene that its runner and its tests reach.</summary>
public sealed record GameSceneParts(Main Main, MainView MainView, OrthoCamera Camera, WebSupport WebSupport, MusicManager Music, View Overlay);
