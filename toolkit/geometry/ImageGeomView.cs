/*
 * Colour, opacity and picture are read from and written to the UI image on the view's own scene
 * object; only the looked-up component is kept here.
 */
using Platform.Assets;
using Platform.Core;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A rectangle view over a UI image, with its colour and picture.</summary>
public class ImageGeomView : RectGeomView, IAlphaView
{
    private UiImage? _Image;

    protected UiImage UiImage
    {
        get
        {
            // Looks the image up again once the cached one is destroyed; an object without one
            // throws on first use, not at construction.
            if (_Image == null || _Image.IsDestroyed)
                _Image = GameObject.Get<UiImage>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI image for its {GetType().Name}.");
            return _Image;
        }
    }

    public Rgba Color
    {
        get => UiImage.Color;
        set => UiImage.Color = value;
    }

    public virtual float Alpha
    {
        get => UiImage.Color.A;
        set => UiImage.Color = UiImage.Color.WithAlpha(value);
    }

    public void SetImage(Sprite? sprite, bool preserveAspect)
    {
        UiImage.Sprite = sprite;
        UiImage.PreserveAspect = preserveAspect;
    }
}
