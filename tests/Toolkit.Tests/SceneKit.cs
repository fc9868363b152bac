/*
 * Builds scene objects for tests: one builder makes an object with a placed and sized rectangle,
 * and the generic builders add the requested view last, so its object already holds the rectangle
 * or sprite visual by then.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Toolkit.Tests;

/// <summary>Builds small scenes in code: objects with a UI rectangle or a sprite and the view under test.</summary>
internal static class SceneKit
{
    /// <summary>
    /// The texture size is cut to whole pixels while the sprite rectangle keeps the fraction: a
    /// width of 10.5 gives a 10-pixel texture.
    /// </summary>
    public static Sprite Sprite(float width, float height, float ppu = 100f, string name = "s") =>
        new(name, new TextureRef(name, (int)width, (int)height), new RectF(0, 0, width, height), 0.5f, 0.5f, ppu);

    public static SceneObject UiObject(Scene scene, string name, SceneObject? parent, Vector2 centre, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        var rect = o.Add<UiRect>();
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return o;
    }

    public static T UiView<T>(Scene scene, string name, SceneObject? parent, Vector2 centre, Vector2 size)
        where T : SceneComponent, new()
    {
        var o = UiObject(scene, name, parent, centre, size);
        return o.Add<T>();
    }

    public static T SpriteView<T>(Scene scene, string name, SceneObject? parent, Sprite? sprite)
        where T : SceneComponent, new()
    {
        var o = scene.CreateObject(name, parent);
        // With a null sprite the object still gets its visual component, only without a picture.
        o.Add<SpriteVisual>().Sprite = sprite;
        return o.Add<T>();
    }
}
