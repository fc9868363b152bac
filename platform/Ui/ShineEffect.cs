using Platform.Core;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A light band swept over the image on the same object while playing, drawn on top of it and inside its
/// rectangle. Its angle is set by game code; the effect never changes the image itself.
/// </summary>
public sealed class ShineEffect : SceneComponent
{
    private float _Rotation;

    public bool IsPlaying { get; private set; }

    /// <summary>The band's angle in degrees.</summary>
    public float Rotation
    {
        get => _Rotation;
        set => _Rotation = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The band's colour; its alpha is the strength.</summary>
    public Rgba Color { get; set; } = new(1f, 1f, 1f, 0.35f);

    /// <summary>The band's width as a fraction of the image's larger side.</summary>
    public float Width { get; set; } = 0.25f;

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (ShineEffect)source;
        IsPlaying = s.IsPlaying;
        _Rotation = s._Rotation;
        Color = s.Color;
        Width = s.Width;
    }
}
