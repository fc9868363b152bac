using System.Numerics;
using Platform.Assets;

namespace Platform.Host;

/// <summary>
/// Whether the system pointer shows and which picture is drawn in its place. The picture is drawn last,
/// over everything, with its hot spot (pixels from its top-left corner) at the pointer.
/// </summary>
public sealed class CursorState
{
    public bool SystemCursorVisible { get; private set; } = true;
    public TextureRef? Texture { get; private set; }
    public Vector2 HotSpot { get; private set; }

    public void HideSystemCursor() => SystemCursorVisible = false;
    public void ShowSystemCursor() => SystemCursorVisible = true;

    /// <summary>Sets the software cursor; null removes it.</summary>
    public void SetSoftwareCursor(TextureRef? texture, Vector2 hotSpot)
    {
        Texture = texture;
        HotSpot = hotSpot;
    }
}
