using Platform.Assets;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>Replaces the system cursor by the game's own picture, hot spot at its top left.</summary>
public class CursorManager : SceneComponent
{
    [SceneField(Optional = true)] private TextureRef? _cursorText;

    protected override void OnCreated()
    {
        Scene.Cursor.HideSystemCursor();
        Scene.Cursor.SetSoftwareCursor(_cursorText, System.Numerics.Vector2.Zero);
    }
}
