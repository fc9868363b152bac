using Platform.Assets;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// A sprite drawn at the object's world placement: w×h pixels at its pixels-per-unit cover (w/ppu)×(h/ppu)
/// world units around its pivot. A turn about y narrows it by |cos| and, past 90°, shows its mirror image.
/// </summary>
public sealed class SpriteVisual : WorldVisual
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public MaterialProps Material { get; } = new();

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (SpriteVisual)source;
        Sprite = s.Sprite;
        FlipX = s.FlipX;
        FlipY = s.FlipY;
        Material.CopyFrom(s.Material);
    }
}
