using Platform.Core;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// Something drawn in the world: sorted with the UI layers by <see cref="SortOrder"/> (at equal order, world
/// visuals first), then far to near, then by creation.
/// </summary>
public abstract class WorldVisual : SceneComponent
{
    public Rgba Color { get; set; } = Rgba.White;
    public int SortOrder { get; set; }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (WorldVisual)source;
        Color = s.Color;
        SortOrder = s.SortOrder;
    }
}
