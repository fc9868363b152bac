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

    /// <summary>The part of the texture that is the cursor, in texture pixels from the top left.</summary>
    public Platform.Core.RectF Source { get; private set; }

    public void HideSystemCursor() => SystemCursorVisible = false;
    public void ShowSystemCursor() => SystemCursorVisible = true;

    /// <summary>Sets the software cursor; null removes it.</summary>
    public void SetSoftwareCursor(TextureRef? texture, Vector2 hotSpot)
    {
        Texture = texture;
        HotSpot = hotSpot;
        Source = texture == null ? default : new Platform.Core.RectF(0, 0, texture.Width, texture.Height);
    }

    /// <summary>Sets the software cursor to a sprite (which may be one cell of an atlas).</summary>
    public void SetSoftwareCursor(Sprite sprite, Vector2 hotSpot)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Texture = sprite.Texture;
        HotSpot = hotSpot;
        var r = sprite.PixelRect;
        Source = new Platform.Core.RectF(r.X, sprite.Texture.Height - (r.Y + r.Height), r.Width, r.Height);
    }
}
