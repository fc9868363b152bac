/*
 * Checks when a sprite's borders reach the draw item that the backend gets. A border is passed on
 * only if the image is of the sliced kind and its sprite has one; in the other cases the item
 * carries none. The quad's size must be the same in each case.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Rendering;

public class SlicedImageDrawTests
{
    [Theory]
    [InlineData(ImageKind.Sliced, true, true)]
    [InlineData(ImageKind.Simple, true, false)]
    [InlineData(ImageKind.Sliced, false, false)]
    public void Only_a_sliced_image_with_borders_hands_its_borders_to_the_backend(ImageKind kind, bool withBorder, bool expectBorder)
    {
        // A 1920x1080 canvas on a 1280x720 window: one UI unit is two thirds of a pixel.
        var d = TestScenes.Driver(1280, 720);
        var layer = TestScenes.Layer(d.Scene);
        var rect = TestScenes.Rect(layer.Object, "Panel", Vector2.Zero, new Vector2(600, 300));
        var texture = new TextureRef("panel", 64, 64);
        var image = rect.Object.Add<UiImage>();
        image.Kind = kind;
        // Four different border values make a swapped side visible.
        image.Sprite = new Sprite("panel", texture, new RectF(0, 0, 64, 64), border: withBorder ? new SpriteBorder(10, 12, 14, 16) : null);
        d.Frames(1);

        var item = Single(d.Backend.LastDrawList!, texture);
        Assert.Equal(expectBorder, item.Border.HasValue);
        if (expectBorder)
        {
            Assert.Equal(new SpriteBorder(10, 12, 14, 16), item.Border);
            // The border itself stays in the sprite's own measure, and this factor of 720 / 1080
            // goes along separately.
            Assert.Equal(720f / 1080f, item.BorderScale, 3);
        }
        // The quad still covers the whole rectangle: 600 x 300 units are 400 x 200 pixels.
        Assert.Equal(400f, item.P1.X - item.P0.X, 2);
        Assert.Equal(200f, item.P3.Y - item.P0.Y, 2);
    }

    /// <summary>
    /// Looks the item up by texture, so the test does not depend on its index, and fails if nothing
    /// was drawn with it.
    /// </summary>
    private static DrawItem Single(DrawList list, TextureRef texture)
    {
        foreach (var item in list.Items)
            if (item.Texture == texture)
                return item;
        throw new Xunit.Sdk.XunitException("the image was not drawn");
    }
}
