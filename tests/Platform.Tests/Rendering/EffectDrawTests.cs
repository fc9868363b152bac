/*
 * Checks that two visual effects change only what is drawn and not the objects that carry them.
 * Each test draws frames with the effect running, inspects the draw list, then switches the effect
 * off and expects the plain picture one frame later.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ui;
using Platform.World;

namespace Platform.Tests.Rendering;

public class EffectDrawTests
{
    [Fact]
    public void A_playing_shine_draws_over_its_image_inside_the_images_rectangle_and_stops_cleanly()
    {
        var d = TestScenes.Driver();
        var canvas = TestScenes.Layer(d.Scene);
        var cell = TestScenes.Rect(canvas.Object, "Cell", Vector2.Zero, new Vector2(150, 150)).Object;
        var image = cell.Add<UiImage>();
        image.Color = new Rgba(0.5f, 0.5f, 0.5f, 1f);
        var shine = cell.Add<ShineEffect>();
        d.Frame();
        Assert.Equal(1, d.Backend.LastDrawList!.Count);

        shine.Play();
        // Advances the rotation by hand and wraps it below 180, so 150 would become 70.
        shine.Rotation = (shine.Rotation + 100f) % 180f;
        d.Frame();
        var items = d.Backend.LastDrawList!.Items;
        Assert.Equal(2, items.Length);
        Assert.True(items[1].HasClip);
        // The 150 unit cell is centred in the 1920 by 1080 window: 960 - 75 = 885 and 540 - 75 =
        // 465.
        Assert.Equal(new RectF(885, 465, 150, 150), items[1].Clip);
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1f), image.Color);

        shine.Stop();
        d.Frame();
        Assert.Equal(1, d.Backend.LastDrawList!.Count);
    }

    [Fact]
    public void A_loop_animation_pulses_the_drawing_only_and_rests_when_switched_off()
    {
        var d = TestScenes.Driver();
        var canvas = TestScenes.Layer(d.Scene);
        var icon = TestScenes.Rect(canvas.Object, "Icon", Vector2.Zero, new Vector2(100, 100)).Object;
        icon.Add<UiImage>();
        var anim = icon.Add<LoopAnimator>();
        // Fifteen frames bring the pulse to a point where the width differs measurably from 100.
        d.Frames(15);
        var width = d.Backend.LastDrawList!.Items[0].P1.X - d.Backend.LastDrawList.Items[0].P0.X;
        Assert.NotEqual(100f, width, 1);
        // The pulse must not leak into the placement, or layout and later copies would pick it up.
        Assert.Equal(Vector3.One, icon.Placement.LocalScale);

        anim.Enabled = false;
        d.Frame();
        width = d.Backend.LastDrawList!.Items[0].P1.X - d.Backend.LastDrawList.Items[0].P0.X;
        Assert.Equal(100f, width, 2);
    }
}
