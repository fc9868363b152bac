using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>The level editor's screen; it has no content.</summary>
public class EditorLevelView : View
{
}
