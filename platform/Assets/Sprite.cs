using Platform.Core;

namespace Platform.Assets;

/// <summary>A named region of a texture with its pivot and pixels-per-unit, the unit world sizes are measured in.</summary>
public sealed class Sprite
{
    public Sprite(string name, TextureRef texture, RectF pixelRect, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f,
        SpriteBorder? border = null)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        PivotX = pivotX;
        PivotY = pivotY;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public TextureRef Texture { get; }

    /// <summary>Region in texture pixels, origin at the texture's bottom left.</summary>
    public RectF PixelRect { get; }

    /// <summary>Pivot as a fraction of the region (0.5, 0.5 is the centre).</summary>
    public float PivotX { get; }
    public float PivotY { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Slice borders for nine-sliced drawing; null for a sprite drawn whole.</summary>
    public SpriteBorder? Border { get; }
}
