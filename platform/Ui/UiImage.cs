using Platform.Assets;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>A sprite drawn over the rectangle, or a plain rectangle in its colour when it has no sprite.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fit the sprite inside the rectangle, centred, keeping its aspect ratio.</summary>
    public bool PreserveAspect { get; set; }

    public ImageKind Kind { get; set; } = ImageKind.Simple;

    private float _FillAmount = 1f;

    /// <summary>For <see cref="ImageKind.Filled"/>: the shown fraction, in [0, 1].</summary>
    public float FillAmount
    {
        get => _FillAmount;
        set => _FillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (UiImage)source;
        Sprite = s.Sprite;
        PreserveAspect = s.PreserveAspect;
        Kind = s.Kind;
        _FillAmount = s._FillAmount;
    }
}
