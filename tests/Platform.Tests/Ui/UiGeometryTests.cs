/*
 * Checks the arithmetic that places UI rects: anchors inside a parent, canvas scale on a screen,
 * moves between layers, and conversion between screen, world and local points. Some tests use a
 * bare Scene, where no canvas scale enters, and others a driver with a camera and layers. Expected
 * values are worked out by hand from a 1920 by 1080 reference canvas and a bottom-left screen
 * origin.
 */
using System.Numerics;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Platform.Tests.Ui;

public class UiGeometryTests
{
    /// <summary>
    /// Compares by distance, by default within 0.01, since chained scales leave small float errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tol = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Size is the parent's 800 by 600 times the anchor span, plus the delta: 800 - 20 = 780. The
    /// centre is the anchor point plus the position, shifted by the pivot: in the fourth row -400 +
    /// 10 + 100 = -290, and in the last 300 - 10 - 20 = 270.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Anchors => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> local centre in the parent, size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(-511, 0), new(150, 150), new(-511, 0), new(150, 150) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(800, 600) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), Vector2.Zero, new(780, 560) },
        { new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(10, 0), new(200, 50), new(-290, 0), new(200, 50) },
        { new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -10), new(100, 40), new(0, 270), new(100, 40) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchors_pivot_position_and_size_delta_place_the_rectangle_in_its_parent(
        Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 delta, Vector2 centre, Vector2 size)
    {
        var scene = new Scene();
        // The parent stays centred on the origin at scale 1, so the child's world centre equals
        // its local centre.
        var parent = scene.CreateObject("Parent").Add<UiRect>();
        parent.SizeDelta = new Vector2(800, 600);
        var child = scene.CreateObject("Child", parent.Object).Add<UiRect>();
        child.SetAnchors(min, max);
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = delta;

        Assert.Equal(size, child.Size);
        var c = child.WorldCenter;
        Near(centre, new Vector2(c.X, c.Y));
    }

    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080. For 1000 by 1080 the width decides, 0.52
    /// against 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1000, 1080, 1000f / 1920f)]
    public void The_top_layer_fits_the_reference_canvas_to_the_screen(int w, int h, float scale)
    {
        var d = TestScenes.Driver(w, h);
        var layer = TestScenes.Layer(d.Scene);
        Assert.Equal(scale, layer.ScaleFactor, 5);
        // Dividing by the scale gives the canvas size: 1000 by 1080 becomes 1920 by 2073.6, so the
        // spare height goes to the canvas.
        Assert.Equal(new Vector2(w, h) / scale, layer.Object.Rect!.Size);
        // With no size of its own, its centre is exactly its anchored position.
        var corner = TestScenes.Rect(layer.Object, "Corner", new Vector2(960, 540), Vector2.Zero);
        // (960, 540) units from the centre lands on the top-right pixel corner of a 16:9 screen.
        var screen = d.Scene.WorldToScreen(corner.WorldCenter);
        Near(new Vector2(w / 2f + 960 * scale, h / 2f + 540 * scale), screen);
    }

    [Fact]
    public void Moving_a_control_between_layers_of_different_scale_keeping_world_keeps_its_screen_place()
    {
        var d = TestScenes.Driver(1280, 720);
        var big = TestScenes.Layer(d.Scene, "Big");
        var small = TestScenes.Layer(d.Scene, "Small", 5);
        // Half the usual reference size, so this layer's scale is 4/3 against 2/3 for the other.
        small.ReferenceSize = new Vector2(960, 540);
        small.Refresh();
        var panel = TestScenes.Rect(small.Object, "Panel", new Vector2(100, 50), new Vector2(400, 300));
        panel.Object.Placement.LocalScale = new Vector3(0.65f, 0.65f, 0f);
        var control = TestScenes.Rect(panel.Object, "Control", new Vector2(-40, 20), new Vector2(120, 60));
        var before = d.Scene.WorldToScreen(control.WorldCenter);
        var worldScale = control.Placement.LossyScale;

        control.Object.SetParent(big.Object, worldPositionStays: true);

        Near(before, d.Scene.WorldToScreen(control.WorldCenter));
        Assert.Equal(worldScale.X, control.Placement.LossyScale.X, 4);
        // Going to a layer of half the scale doubles the local scale to keep the world size: 0.65
        // × 2 = 1.3, or 156 for a width of 120.
        Assert.Equal(120 * 0.65f * 2f, control.Placement.LocalScale.X * 120, 2);

        // Moving back must restore the first position, so the conversion loses nothing either way.
        control.Object.SetParent(panel.Object, worldPositionStays: true);
        Near(new Vector2(-40, 20), control.AnchoredPosition);
    }

    [Fact]
    public void Screen_to_local_and_world_round_trips_go_through_the_camera()
    {
        var d = TestScenes.Driver(1280, 720);
        var cam = d.Scene.MainCamera!;
        // Off the origin, so a conversion that leaves out the camera's position would fail.
        cam.Placement.LocalPosition = new Vector3(3, -1, -10);
        var layer = TestScenes.Layer(d.Scene);
        // No frame runs in this test, so the layers are refreshed by hand.
        d.Scene.RefreshLayers();
        var rect = TestScenes.Rect(layer.Object, "Bar", new Vector2(200, -100), new Vector2(300, 40));
        rect.Object.Placement.LocalScale = new Vector3(2, 2, 0);

        var centre = d.Scene.WorldToScreen(rect.WorldCenter);
        Assert.True(rect.ScreenToLocal(centre + new Vector2(30, 0), out var local));
        // 30 pixels are 45 canvas units at scale 2/3, and 22.5 local units under the rect's own
        // scale of 2.
        Near(new Vector2(30 / (2f / 3f) / 2f, 0), local);

        // Two opposite screen corners and an inner point with a fractional x must each come back
        // unchanged.
        foreach (var p in new[] { Vector2.Zero, new Vector2(1280, 720), new Vector2(17.5f, 600) })
            Near(p, d.Scene.WorldToScreen(d.Scene.ScreenToWorld(p)));
        var world = new Vector3(-2.5f, 1.25f, 0);
        var back = d.Scene.ScreenToWorld(d.Scene.WorldToScreen(world));
        Assert.True(Vector3.Distance(world, back) < 1e-4f);
    }

    [Fact]
    public void A_pointer_reported_from_the_top_is_flipped_to_the_bottom_left_origin()
    {
        // The distance from the top becomes one from the bottom: 720 - 20 = 700.
        Assert.Equal(700f, InputState.FlipY(20f, 720f));
        var cam = new CameraView(Vector3.Zero, 5f, new Vector2(1280, 720));
        // A pointer at the very top maps to the camera's upper edge, its half height of 5.
        Assert.True(cam.ScreenToWorld(new Vector2(640, InputState.FlipY(0, 720))).Y > 4.99f);
    }

    [Fact]
    public void World_corners_follow_scale_and_turn()
    {
        var scene = new Scene();
        var r = scene.CreateObject("R").Add<UiRect>();
        r.SizeDelta = new Vector2(4, 2);
        r.Object.Placement.LocalEuler = new Vector3(0, 0, 90);
        r.Object.Placement.LocalScale = new Vector3(2, 2, 0);
        // The caller supplies room for the four corners; the first one filled is the bottom left.
        Span<Vector3> c = stackalloc Vector3[4];
        // A turn the wrong way would put that corner at (-2, 4), so the check also fixes the
        // direction of rotation.
        r.GetWorldCorners(c);
        // bottom-left (-2, -1) scaled to (-4, -2) and turned a quarter anticlockwise: (2, -4)
        Assert.True(Vector3.Distance(new Vector3(2, -4, 0), c[0]) < 1e-4f, c[0].ToString());
    }
}
