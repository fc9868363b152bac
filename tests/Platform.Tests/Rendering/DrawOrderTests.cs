/*
 * Builds small scenes, runs a frame on the headless backend and reads the draw list it leaves:
 * order, corner points, clips and font size. World visuals and UI layers share one list sorted by
 * SortOrder; on equal order, depth decides between cards and the tree decides inside a UI layer.
 * Expected pixels rest on a screen of 1920 by 1080 unless the driver is given another size, with y
 * counted downwards in the draw list.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Rendering;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Platform.Tests.Rendering;

public class DrawOrderTests
{
    private static readonly TextureRef _Tex = new("t", 256, 256);

    /// <summary>
    /// The last argument is pixels per world unit, so the default 100 by 140 pixels cover 1 by 1.4
    /// units.
    /// </summary>
    private static Sprite Sprite(string name, float w = 100, float h = 140) => new(name, _Tex, new RectF(0, 0, w, h), 0.5f, 0.5f, 100f);

    /// <summary>
    /// Sprites made here share one texture, and Order names items by texture key. Tests that
    /// compare orders therefore replace the sprite with one that has its own key.
    /// </summary>
    private static SpriteVisual Card(Scene scene, string name, int order, float z = 0)
    {
        var o = scene.CreateObject(name);
        o.Placement.LocalPosition = new Vector3(0, 0, z);
        var v = o.Add<SpriteVisual>();
        v.Sprite = Sprite(name);
        v.SortOrder = order;
        return v;
    }

    private static UiImage Image(UiLayer layer, string name, Sprite? sprite = null)
    {
        var img = TestScenes.Rect(layer.Object, name, Vector2.Zero, new Vector2(100, 100)).Object.Add<UiImage>();
        img.Sprite = sprite;
        return img;
    }

    /// <summary>
    /// Lists the items of the last frame in the order they are drawn, so the last name is on top.
    /// An item with neither texture nor text appears as "plain@" and its sort order.
    /// </summary>
    private static List<string> Order(HeadlessDriver d)
    {
        var names = new List<string>();
        foreach (var item in d.Backend.LastDrawList!.Items)
            names.Add(item.Texture?.Key ?? item.Text ?? $"plain@{item.SortOrder}");
        return names;
    }

    [Fact]
    public void World_visuals_and_ui_layers_share_one_order_with_world_first_on_ties()
    {
        var d = TestScenes.Driver();
        var screens = TestScenes.Layer(d.Scene, "Screens", 0);
        var overlay = TestScenes.Layer(d.Scene, "Overlay", 1);
        var modal = TestScenes.Layer(d.Scene, "Modal", 3);
        // Images and cards are added in another order than the expected one, so the order of
        // creation can't produce the right result by chance.
        Image(modal, "m", new Sprite("x", new TextureRef("modal", 8, 8), new RectF(0, 0, 8, 8)));
        Image(overlay, "o", new Sprite("x", new TextureRef("veil", 8, 8), new RectF(0, 0, 8, 8)));
        Image(screens, "s", new Sprite("x", new TextureRef("screen", 8, 8), new RectF(0, 0, 8, 8)));
        foreach (var (name, order) in new[] { ("lifted", 2), ("lying", 0), ("flying", 1) })
            Card(d.Scene, name, order).Sprite = new Sprite(name, new TextureRef(name, 8, 8), new RectF(0, 0, 8, 8));
        d.Scene.Cursor.SetSoftwareCursor(new TextureRef("cursor", 32, 32), Vector2.Zero);
        d.Scene.Cursor.HideSystemCursor();

        d.Frame();

        // Order 0 holds lying and screen, 1 flying and veil, 2 lifted, 3 modal; within a pair the
        // world card comes first. The cursor follows after the highest layer.
        Assert.Equal(new[] { "lying", "screen", "flying", "veil", "lifted", "modal", "cursor" }, Order(d));
        Assert.False(d.Backend.LastDrawList!.SystemCursorVisible);
    }

    [Fact]
    public void The_cursor_sprite_is_drawn_last_with_its_hot_spot_at_the_pointer()
    {
        var d = TestScenes.Driver();
        var atlas = new TextureRef("ui", 256, 128);
        d.Scene.Cursor.SetSoftwareCursor(new Sprite("cursor", atlas, new RectF(64, 0, 32, 48)), new Vector2(0, 0));
        // Pointer positions count y from the bottom of the screen: 1000 of 1080 is 80 from the
        // top. The 32 by 48 sprite then ends at (132, 128).
        d.MoveTo(new Vector2(100, 1000));
        d.Frame();
        var item = d.Backend.LastDrawList!.Items[^1];
        // The sprite's rectangle counts from the bottom of the texture, the item's source from the
        // top: 128 - 0 - 48 = 80.
        Assert.Equal(new RectF(64, 80, 32, 48), item.Source);
        Assert.Equal(new Vector2(100, 80), item.P0);
        Assert.Equal(new Vector2(132, 128), item.P2);
    }

    [Fact]
    public void Inside_a_layer_later_siblings_and_children_draw_on_top_and_a_nested_layer_can_sort_on_its_own()
    {
        var d = TestScenes.Driver();
        var canvas = TestScenes.Layer(d.Scene, "Canvas", 0);
        TestScenes.Rect(canvas.Object, "A", Vector2.Zero, new Vector2(10, 10)).Object.Add<UiText>().Text = "a";
        var b = TestScenes.Rect(canvas.Object, "B", Vector2.Zero, new Vector2(10, 10)).Object;
        b.Add<UiText>().Text = "b";
        TestScenes.Rect(b, "B1", Vector2.Zero, new Vector2(10, 10)).Object.Add<UiText>().Text = "b1";
        var nested = TestScenes.Rect(canvas.Object, "Nested", Vector2.Zero, new Vector2(10, 10)).Object;
        // A layer that does not override sorting keeps its place in the tree, so "n" comes between
        // "b1" and "c".
        nested.Add<UiLayer>();
        TestScenes.Rect(nested, "N", Vector2.Zero, new Vector2(10, 10)).Object.Add<UiText>().Text = "n";
        var own = TestScenes.Rect(canvas.Object, "Own", Vector2.Zero, new Vector2(10, 10)).Object;
        var ownLayer = own.Add<UiLayer>();
        // With the override the layer leaves its parent's order and sorts by its own 5. It is
        // drawn after the card at 3, although "C" comes later in the tree.
        ownLayer.OverrideSorting = true;
        ownLayer.SortOrder = 5;
        TestScenes.Rect(own, "O", Vector2.Zero, new Vector2(10, 10)).Object.Add<UiText>().Text = "own";
        TestScenes.Rect(canvas.Object, "C", Vector2.Zero, new Vector2(10, 10)).Object.Add<UiText>().Text = "c";
        Card(d.Scene, "card", 3).Sprite = new Sprite("c", new TextureRef("card", 8, 8), new RectF(0, 0, 8, 8));

        d.Frame();

        Assert.Equal(new[] { "a", "b", "b1", "n", "c", "card", "own" }, Order(d));
    }

    [Fact]
    public void At_equal_order_the_farther_card_side_draws_first()
    {
        var d = TestScenes.Driver();
        var card = d.Scene.CreateObject("Card");
        var back = Card(d.Scene, "back", 0, -0.01f);
        back.Sprite = new Sprite("b", new TextureRef("back", 8, 8), new RectF(0, 0, 8, 8));
        // With worldPositionStays false, the position set in Card becomes the offset from the
        // parent, and it turns with the card below.
        back.Object.SetParent(card, worldPositionStays: false);
        var face = Card(d.Scene, "face", 0, 0.01f);
        face.Sprite = new Sprite("f", new TextureRef("face", 8, 8), new RectF(0, 0, 8, 8));
        face.Object.SetParent(card, worldPositionStays: false);
        // The face looks the other way from the back. When the card is turned by 180 degrees too,
        // the turns add up to 360 and the face is seen unmirrored.
        face.Object.Placement.LocalEuler = new Vector3(0, 180, 0);

        d.Frame();
        // The face at z 0.01 is farther away than the back at -0.01 and is drawn first. Half a
        // turn of the card swaps the signs, and with them the order.
        Assert.Equal(new[] { "face", "back" }, Order(d));
        card.Placement.LocalEuler = new Vector3(0, 180, 0);
        d.Frame();
        Assert.Equal(new[] { "back", "face" }, Order(d));
        var faceItem = d.Backend.LastDrawList!.Items[1];
        Assert.True(faceItem.P1.X > faceItem.P0.X, "the face must not be drawn mirrored");
    }

    /// <summary>
    /// Seen from the front, the width shrinks with the cosine of the turn: 100 * cos 60° = 50, and
    /// 100 * cos 90° = 0. The height stays the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(60f, 50f)]
    [InlineData(90f, 0f)]
    public void A_sprite_covers_its_pixels_over_ppu_in_world_units_and_narrows_with_its_turn(float turn, float pixelWidth)
    {
        // 1080 pixels show 10.8 world units: one unit is 100 pixels.
        var d = TestScenes.Driver();
        var v = Card(d.Scene, "card", 0);
        v.Object.Placement.LocalEuler = new Vector3(0, turn, 0);
        d.Frame();
        var item = d.Backend.LastDrawList!.Items[0];
        Assert.Equal(pixelWidth, MathF.Abs(item.P1.X - item.P0.X), 2);
        Assert.Equal(140f, item.P3.Y - item.P0.Y, 2);
        // The card turns about its own middle, which stays at the centre of the 1920 pixels.
        Assert.Equal(960f, (item.P0.X + item.P1.X) / 2, 2);
    }

    [Fact]
    public void A_clip_limits_its_descendants_only_and_nested_clips_intersect()
    {
        var d = TestScenes.Driver();
        var canvas = TestScenes.Layer(d.Scene);
        var list = TestScenes.Rect(canvas.Object, "List", Vector2.Zero, new Vector2(400, 200)).Object;
        list.Add<UiImage>();
        list.Add<UiClip>();
        var inner = TestScenes.Rect(list, "Inner", new Vector2(200, 0), new Vector2(400, 400)).Object;
        inner.Add<UiClip>();
        TestScenes.Rect(inner, "Cell", new Vector2(100, 0), new Vector2(50, 50)).Object.Add<UiImage>();
        d.Frame();

        var items = d.Backend.LastDrawList!.Items;
        // The clip sits on the same object as this image but does not limit it. The next item is
        // the cell, since Inner has no image of its own.
        Assert.False(items[0].HasClip);
        Assert.True(items[1].HasClip);
        // The list covers x 760 to 1160 and y 440 to 640, Inner x 960 to 1360 and y 340 to 740.
        // They share x 960 to 1160 and y 440 to 640, a square of 200.
        Assert.Equal(new RectF(960, 440, 200, 200), items[1].Clip);

        // A point inside the cell but outside the clip is not over UI.
        var cell = inner.Find("Cell")!;
        Assert.Same(list, d.Scene.Pointer.HitTest(d.ScreenPointOf(list))!.Object);
        Assert.Null(d.Scene.Pointer.HitTest(d.ScreenPointOf(cell)));
        // The cell's centre moves from x 1260, beyond the clip's edge at 1160, to 1160 - 150 =
        // 1010, which is inside.
        cell.Rect!.AnchoredPosition = new Vector2(-150, 0);
        Assert.Same(cell, d.Scene.Pointer.HitTest(d.ScreenPointOf(cell))!.Object);
    }

    [Fact]
    public void A_kept_aspect_image_fits_centred_and_text_size_follows_the_layer_scale()
    {
        var d = TestScenes.Driver(1280, 720);
        var canvas = TestScenes.Layer(d.Scene);
        var img = Image(canvas, "Avatar", Sprite("wide", 200, 100));
        // A 200 by 100 sprite in a 100 by 100 rectangle is limited by its width and becomes 100 by
        // 50.
        img.PreserveAspect = true;
        var text = TestScenes.Rect(canvas.Object, "Label", Vector2.Zero, new Vector2(300, 60)).Object.Add<UiText>();
        text.Text = "LOADING...";
        text.Size = 48;
        d.Frame();

        var items = d.Backend.LastDrawList!.Items;
        // The layer's scale on this screen: 1280 / 1920 = 720 / 1080 = 2/3. A text size of 48
        // becomes 32 pixels.
        var s = 2f / 3f;
        Assert.Equal(100 * s, items[0].P1.X - items[0].P0.X, 2);
        Assert.Equal(50 * s, items[0].P3.Y - items[0].P0.Y, 2);
        Assert.Equal(48 * s, items[1].FontSize, 2);
        // The test sets no colour, so this is the default of a text: opaque white.
        Assert.Equal(new Rgba(1, 1, 1, 1), items[1].Color);
    }
}
