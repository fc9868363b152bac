using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// The small vocabulary the game scene is built from: rectangles, pictures, captions and the three kinds
/// of buttons, with the scene's pictures taken from the built-in resources. Scene fields are set only
/// through <see cref="Set"/>, which checks their names and types.
/// </summary>
public sealed class SceneKit
{
    public static readonly Rgba Ink = new(0.13f, 0.16f, 0.24f);
    public static readonly Rgba Light = new(1f, 1f, 1f);
    public static readonly Rgba Gold = new(1f, 0.8f, 0.25f);

    // Larger than any window the game is shown in, so a cover reaches every edge.
    private static readonly Vector2 CoverSize = new(4000, 3000);

    public SceneKit(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    public static void Set(SceneComponent target, string field, object? value) => SceneBinder.Set(target, field, value);

    /// <summary>A built-in picture of the interface by its name under "ui/" (the built-ins keep what they read).</summary>
    public Sprite Sprite(string name) => Scene.Services.BuiltIns.LoadSprite("ui/" + name);

    public SceneObject Rect(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = Scene.CreateObject(name, parent);
        var rect = o.Add<UiRect>();
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return o;
    }

    /// <summary>A rectangle with a view of type T on it.</summary>
    public T View<T>(SceneObject parent, string name, Vector2 centre, Vector2 size) where T : SceneComponent, new() =>
        Rect(parent, name, centre, size).Add<T>();

    /// <summary>A nested drawing layer with its own place in the sort order (above or below the cards).</summary>
    public SceneObject Layer(SceneObject parent, string name, int sortOrder)
    {
        var o = Rect(parent, name, Vector2.Zero, new Vector2(1920, 1080));
        var layer = o.Add<UiLayer>();
        layer.OverrideSorting = true;
        layer.SortOrder = sortOrder;
        return o;
    }

    /// <summary>A picture; decorations let the pointer through unless <paramref name="hits"/>.</summary>
    public UiImage Image(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, bool hits = false, Rgba? color = null)
    {
        var o = Rect(parent, name, centre, size);
        return AddImage(o, sprite, hits, color);
    }

    public UiImage AddImage(SceneObject o, string? sprite, bool hits = false, Rgba? color = null)
    {
        var image = o.Add<UiImage>();
        if (sprite != null)
        {
            image.Sprite = Sprite(sprite);
            if (image.Sprite.Border != null)
                image.Kind = ImageKind.Sliced;
        }
        image.CatchesHits = hits;
        image.Color = color ?? Rgba.White;
        return image;
    }

    /// <summary>An image view (a picture that code sets).</summary>
    public ImageGeomView ImageView(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite)
    {
        var image = Image(parent, name, centre, size, sprite);
        image.PreserveAspect = true;
        return image.Object.Add<ImageGeomView>();
    }

    /// <summary>A marker or decoration that code shows and hides.</summary>
    public View Marker(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, Rgba? color = null)
    {
        var image = Image(parent, name, centre, size, sprite, color: color);
        image.PreserveAspect = true;
        return image.Object.Add<View>();
    }

    public TextView Text(SceneObject parent, string name, Vector2 centre, Vector2 size, float fontSize = 36f, Rgba? color = null, string text = "", TextAlign align = TextAlign.Center)
    {
        var o = Rect(parent, name, centre, size);
        var t = o.Add<UiText>();
        t.Size = fontSize;
        t.Color = color ?? Ink;
        t.Text = text;
        t.Align = align;
        return o.Add<TextView>();
    }

    /// <summary>A fixed caption in the current language, by its key in the texts.</summary>
    public LocalizedTextView Caption(SceneObject parent, string name, Vector2 centre, Vector2 size, string key, float fontSize = 36f, Rgba? color = null)
    {
        if (!LocalizedTextView.IsKnownKey(key))
            throw new InvalidOperationException($"The texts have no caption \"{key}\".");
        var o = Rect(parent, name, centre, size);
        var t = o.Add<UiText>();
        t.Size = fontSize;
        t.Color = color ?? Ink;
        var view = o.Add<LocalizedTextView>();
        Set(view, "_key", key);
        return view;
    }

    /// <summary>A toolkit button: picture, plain button and a view, with an optional caption.</summary>
    public ButtonView Button(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, float captionSize = 0f, Rgba? captionColor = null, Rgba? color = null)
        => Button<ButtonView>(parent, name, centre, size, sprite, captionSize, captionColor, color);

    public T Button<T>(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, float captionSize = 0f, Rgba? captionColor = null, Rgba? color = null)
        where T : ButtonView, new()
    {
        var o = Rect(parent, name, centre, size);
        var image = AddImage(o, sprite, hits: true, color);
        o.Add<UiButton>().Target = image;
        var button = o.Add<T>();
        if (captionSize > 0f)
            Set(button, "_caption", Text(o, "Caption", Vector2.Zero, size, captionSize, captionColor ?? Light));
        return button;
    }

    /// <summary>A plain button (a click callback) over a picture.</summary>
    public UiButton PlainButton(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, Rgba? color = null)
    {
        var o = Rect(parent, name, centre, size);
        var image = AddImage(o, sprite, hits: true, color);
        var button = o.Add<UiButton>();
        button.Target = image;
        return button;
    }

    /// <summary>
    /// An animated button (it reports the click a moment after the press) with a rectangle view, so the
    /// tutorial can lift it; an optional icon and caption on top.
    /// </summary>
    public PressButton PressButton(SceneObject parent, string name, Vector2 centre, Vector2 size, string? sprite, string? icon = null, Vector2? iconSize = null)
    {
        var o = Rect(parent, name, centre, size);
        var image = AddImage(o, sprite, hits: true);
        image.PreserveAspect = icon == null && sprite != null && image.Kind != ImageKind.Sliced;
        var button = o.Add<PressButton>();
        button.Target = image;
        o.Add<RectGeomView>();
        if (icon != null)
        {
            var glyph = Image(o, "Icon", Vector2.Zero, iconSize ?? size * 0.6f, icon);
            glyph.PreserveAspect = true;
        }
        return button;
    }

    /// <summary>A full-area picture that takes every press, so nothing behind a modal window can be used.</summary>
    /// <summary>A dimmed cover over the whole screen that takes every press behind a window.</summary>
    public UiImage Backdrop(SceneObject parent, string name, float alpha = 0.55f) =>
        Image(parent, name, Vector2.Zero, CoverSize, "white", hits: true, Cover(alpha));

    /// <summary>The same cover as a button: a press beside the window closes it.</summary>
    public ButtonView CloseArea(SceneObject parent) =>
        Button(parent, "CloseArea", Vector2.Zero, CoverSize, "white", color: Cover(0.55f));

    /// <summary>A window's panel in the middle of its layer; the panel takes the presses on it.</summary>
    public SceneObject Panel(SceneObject layer, Vector2 size)
    {
        var panel = Rect(layer, "Panel", Vector2.Zero, size);
        AddImage(panel, "panel", hits: true);
        return panel;
    }

    private static Rgba Cover(float alpha) => new(0.05f, 0.07f, 0.12f, alpha);
}
