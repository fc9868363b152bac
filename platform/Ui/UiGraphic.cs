using Platform.Core;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// Something a UI layer draws inside the object's rectangle. Whether it catches pointer hits is its own
/// flag: a hit-catching graphic blocks what lies below even when fully transparent.
/// </summary>
public abstract class UiGraphic : SceneComponent
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the pointer hits this graphic (and so counts as over UI).</summary>
    public bool CatchesHits { get; set; } = true;

    /// <summary>A multiplier a control applies while drawing (hover, press, disabled); never changes <see cref="Color"/>.</summary>
    internal Rgba DrawTint { get; set; } = Rgba.White;

    public UiRect? Rect => Object.Rect;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (UiGraphic)source;
        Color = s.Color;
        CatchesHits = s.CatchesHits;
    }
}
