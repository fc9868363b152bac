using Platform.Assets;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A button with a picture shown through an image view.</summary>
public class ImageButtonView : ButtonView
{
    [SceneField]
    private ImageGeomView? _imageView = null;

    public void SetImage(Sprite? sprite, bool preserveAspect) =>
        (_imageView ?? throw new InvalidOperationException($"'{GameObject.Name}' has no image view for its {nameof(ImageButtonView)}.")).SetImage(sprite, preserveAspect);
}
