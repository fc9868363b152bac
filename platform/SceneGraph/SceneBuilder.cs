using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Ui;
using Platform.World;

namespace Platform.SceneGraph;

/// <summary>
/// Short forms for the code that builds a scene: camera, layers, UI rectangles with their parts, sprites
/// and templates. UI rectangles use the default centre anchors and pivot, so a position is the centre
/// measured from the parent's centre in reference units. Scene fields go through <see cref="SceneBinder"/>.
/// </summary>
public sealed class SceneBuilder
{
    public SceneBuilder(Scene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
    }

    public Scene Scene { get; }

    public OrthoCamera Camera(float halfHeight, string name = "Main Camera")
    {
        var cam = Scene.CreateObject(name).Add<OrthoCamera>();
        cam.Placement.LocalPosition = new Vector3(0f, 0f, -10f);
        cam.HalfHeight = halfHeight;
        return cam;
    }

    /// <summary>A top UI layer on a 1920×1080 reference canvas.</summary>
    public UiLayer Layer(string name, int sortOrder)
    {
        var layer = Scene.CreateObject(name).Add<UiLayer>();
        layer.SortOrder = sortOrder;
        return layer;
    }

    public UiRect Ui(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Scene.CreateObject(name, parent).Add<UiRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that covers its parent (backgrounds, blockers, containers).</summary>
    public UiRect Stretch(SceneObject parent, string name)
    {
        var rect = Scene.CreateObject(name, parent).Add<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public UiImage Image(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null, Rgba? color = null)
    {
        var image = Ui(parent, name, position, size).Object.Add<UiImage>();
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        return image;
    }

    public UiText Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float glyphSize = 32f,
        TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        var t = Ui(parent, name, position, size).Object.Add<UiText>();
        t.Text = text;
        t.Size = glyphSize;
        t.Align = align;
        t.Color = color ?? Rgba.White;
        return t;
    }

    /// <summary>A plain button over an image of its own.</summary>
    public UiButton Button(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null, Rgba? color = null)
    {
        var image = Image(parent, name, position, size, sprite, color);
        var button = image.Object.Add<UiButton>();
        button.Target = image;
        return button;
    }

    /// <summary>An animated button over an image of its own.</summary>
    public PressButton PressButton(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null, Rgba? color = null)
    {
        var image = Image(parent, name, position, size, sprite, color);
        var button = image.Object.Add<PressButton>();
        button.Target = image;
        return button;
    }

    /// <summary>A horizontal slider with a fill bar and a knob.</summary>
    public UiSlider Slider(SceneObject parent, string name, Vector2 position, Vector2 size, Rgba track, Rgba fill, Rgba knob)
    {
        var image = Image(parent, name, position, size, color: track);
        var slider = image.Object.Add<UiSlider>();
        var fillImage = Stretch(image.Object, "Fill").Object.Add<UiImage>();
        fillImage.Color = fill;
        fillImage.CatchesHits = false;
        var knobImage = Ui(image.Object, "Knob", Vector2.Zero, new Vector2(size.Y, size.Y)).Object.Add<UiImage>();
        knobImage.Color = knob;
        knobImage.CatchesHits = false;
        slider.FillRect = fillImage.Object.Rect;
        slider.HandleRect = knobImage.Object.Rect;
        slider.Target = image;
        slider.SetValueWithoutNotify(slider.MinValue);
        return slider;
    }

    public SpriteVisual Sprite(SceneObject? parent, string name, Sprite? sprite, int sortOrder = 0)
    {
        var visual = Scene.CreateObject(name, parent).Add<SpriteVisual>();
        visual.Sprite = sprite;
        visual.SortOrder = sortOrder;
        return visual;
    }

    /// <summary>An object made hidden, to be copied at run time.</summary>
    public SceneObject Template(SceneObject? parent, string name)
    {
        var o = Scene.CreateObject(name, parent);
        o.Active = false;
        return o;
    }

    /// <summary>Sets a scene field (checked by name and type) and hands the target back for chaining.</summary>
    public T Set<T>(T target, string field, object? value) where T : SceneComponent
    {
        SceneBinder.Set(target, field, value);
        return target;
    }
}
