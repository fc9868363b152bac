using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>The mode buttons' frame on the main menu; it has no behaviour of its own.</summary>
public class GameModeSelectorView : RectGeomView
{
}
