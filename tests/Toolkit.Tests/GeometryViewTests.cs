/*
 * Checks how geometry views turn a centre and a size into corners and back, how they follow a
 * parent, and which events they raise. Each test builds its views through SceneKit in the scene
 * held by its test class. xUnit creates a new instance of the class per test, so no scene carries
 * over. The rectangle and sprite tests reach corners by name through the Corners helper, which
 * lets one theory table cover several properties. The rest cover showing and hiding, the root and
 * image views, and conversions between the library's vectors and the scene's.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Rect = Brem.BremLib.Rect;

namespace Toolkit.Tests;

public class RectGeomViewTests
{
    private readonly Scene _Scene = new();

    /// <summary>
    /// Without arguments the view spans x from -40 to 60 and y from 0 to 40, and the literal
    /// numbers in the tests below rest on that. Changing a default therefore means recomputing
    /// them.
    /// </summary>
    private RectGeomView View(float cx = 10, float cy = 20, float w = 100, float h = 40) =>
        SceneKit.UiView<RectGeomView>(_Scene, "view", null, new Vector2(cx, cy), new Vector2(w, h));

    // Size (100, 40) at centre (10, 20): corners are the centre plus or minus half the size.
    [Theory]
    [InlineData("BottomLeft", -40, 0)]
    [InlineData("BottomRight", 60, 0)]
    [InlineData("TopLeft", -40, 40)]
    [InlineData("TopRight", 60, 40)]
    [InlineData("Center", 10, 20)]
    public void Corners_are_centre_plus_or_minus_half_the_size(string corner, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), Corners.Read(View(), corner));
    }

    // Setting a corner moves the centre and keeps the size; reading it back gives the value set.
    [Theory]
    [InlineData("BottomRight", 60, 0, 10, 20)]
    [InlineData("BottomLeft", 0, 0, 50, 20)]
    [InlineData("BottomRight", 0, 0, -50, 20)]
    [InlineData("TopLeft", 0, 0, 50, -20)]
    [InlineData("TopRight", 0, 0, -50, -20)]
    [InlineData("TopRight", 150, -30, 100, -50)]
    public void Setting_a_corner_moves_the_centre_only(string corner, float x, float y, float cx, float cy)
    {
        var view = View();
        int moves = 0;
        view.PositionChanged += _ => moves++;

        // The new centre is the written corner moved inward by half the size (50, 20). BottomRight
        // at (0, 0) gives (0 - 50, 0 + 20) = (-50, 20), while TopRight at (150, -30) gives (100,
        // -50).
        Corners.Write(view, corner, new Vector2(x, y));

        Assert.Equal(new Vector2(x, y), Corners.Read(view, corner));
        Assert.Equal(new Vector2(cx, cy), view.Center);
        Assert.Equal(new Vector2(cx, cy), view.LocalCenter);
        Assert.Equal(100f, view.Size.Width);
        Assert.Equal(40f, view.Size.Height);
        // Placing this view by a corner raises no PositionChanged, unlike SpriteGeomView, whose
        // setters report once.
        Assert.Equal(0, moves);
    }

    [Fact]
    public void Centre_and_local_centre_are_one_point()
    {
        var view = View();
        view.Center = new Vector2(-7, 3);
        Assert.Equal(new Vector2(-7, 3), view.LocalCenter);
        view.LocalCenter = new Vector2(5, 6);
        Assert.Equal(new Vector2(5, 6), view.Center);
        // The corner is worked out from the new centre: (5 - 50, 6 - 20) = (-45, -14).
        Assert.Equal(new Vector2(-45, -14), view.BottomLeft);
    }

    [Fact]
    public void Setting_the_size_reports_every_time_and_keeps_the_centre()
    {
        var view = View();
        int changes = 0;
        view.SizeChanged += v => { Assert.Same(view, v); changes++; };

        view.Size = new Rect(20, 10);
        // The same size is set again on purpose: SizeChanged must be raised even when the value
        // doesn't change, which gives the count of 2.
        view.Size = new Rect(20, 10);

        Assert.Equal(2, changes);
        // Half of the new size is (10, 5) and the centre is still (10, 20), so the corners lie at
        // (0, 15) and (20, 25).
        Assert.Equal(new Vector2(0, 15), view.BottomLeft);
        Assert.Equal(new Vector2(20, 25), view.TopRight);
    }

    [Fact]
    public void Scale_writes_a_flat_z_and_leaves_the_corners()
    {
        var view = View();
        view.Scale = new Vector2(2, 3);

        Assert.Equal(new Vector2(2, 3), view.Scale);
        Assert.Equal(new Vector3(2, 3, 0), view.Object.Placement.LocalScale);
        // Corners ignore the view's own scale: 10 + 50 = 60 holds although x is scaled by 2.
        Assert.Equal(new Vector2(60, 0), view.BottomRight);
    }

    [Fact]
    public void Re_parenting_keeps_local_or_world_placement()
    {
        var parent = SceneKit.UiView<RectGeomView>(_Scene, "parent", null, new Vector2(100, 50), new Vector2(400, 200));
        // The parent is scaled so that local and world coordinates differ by more than an offset.
        // A conversion that only subtracted the parent's position would give (-90, -30) instead of
        // (-45, -15).
        parent.Scale = new Vector2(2, 2);
        var local = View();
        var world = View();

        local.SetParent(parent, false);
        world.SetParent(parent, true);

        Assert.Same(parent, local.Parent);
        Assert.Equal(new Vector2(10, 20), local.LocalCenter);
        // Keeping the world point (10, 20) means a local point of ((10 - 100) / 2, (20 - 50) / 2)
        // = (-45, -15). The other child keeps (10, 20) as its local point instead.
        Assert.Equal(new Vector2(-45, -15), world.LocalCenter);
        var w = world.Object.Placement.WorldPosition;
        Assert.Equal(10f, w.X, 4);
        Assert.Equal(20f, w.Y, 4);
    }

    [Fact]
    public void Keeping_the_world_position_under_a_flat_scaled_parent_gives_no_NaN()
    {
        // The Scale setter writes z scale 0; the 2D conversions must still invert the parent.
        var parent = SceneKit.UiView<RectGeomView>(_Scene, "parent", null, new Vector2(30, 0), new Vector2(10, 10));
        parent.Scale = new Vector2(0.5f, 0.5f);
        var child = View();

        child.SetParent(parent, true);

        // Dividing by the parent's scale of 0.5 gives ((10 - 30) / 0.5, (20 - 0) / 0.5) = (-40,
        // 40). The z scale of 0 must stay out of this division, or NaN could reach the position.
        Assert.Equal(new Vector2(-40, 40), child.LocalCenter);
        Assert.False(float.IsNaN(child.Object.Placement.WorldPosition.X));
        Assert.Equal(10f, child.Object.Placement.WorldPosition.X, 4);
    }

    [Fact]
    public void Detaching_goes_to_the_root_keeping_the_world_position()
    {
        var parent = SceneKit.UiView<RectGeomView>(_Scene, "parent", null, new Vector2(100, 50), new Vector2(400, 200));
        var child = View();
        child.SetParent(parent, false);

        // Detaching keeps the world position even though the flag is false. The child sat at local
        // (10, 20) under a parent at (100, 50), so its centre becomes (110, 70) and doesn't fall
        // back to (10, 20).
        child.SetParent(null, false);

        Assert.Null(child.Parent);
        Assert.Null(child.Object.Parent);
        Assert.Equal(new Vector2(110, 70), child.Center);
    }

    [Fact]
    public void A_destroyed_parent_leaves_the_placement_alone()
    {
        var parent = SceneKit.UiView<RectGeomView>(_Scene, "parent", null, new Vector2(100, 50), new Vector2(400, 200));
        var child = View();
        // The parent is destroyed before SetParent is called, so the view is handed a reference
        // whose scene object is already gone. The call must leave both the view and its object
        // without a parent.
        parent.Object.Destroy();

        child.SetParent(parent, false);

        Assert.Null(child.Parent);
        Assert.Null(child.Object.Parent);
    }
}

public class SpriteGeomViewTests
{
    private readonly Scene _Scene = new();

    // 200 x 100 pixels at 100 pixels per unit: half extents 1 by 0.5 world units.
    private SpriteGeomView View(float x = 3, float y = 4, float z = 7)
    {
        var view = SceneKit.SpriteView<SpriteGeomView>(_Scene, "sprite", null, SceneKit.Sprite(200, 100));
        // The z of 7 is deliberately not zero, so tests can tell whether a setter flattens z or
        // leaves it alone.
        view.Object.Placement.WorldPosition = new Vector3(x, y, z);
        return view;
    }

    [Theory]
    [InlineData("BottomLeft", 2, 3.5)]
    [InlineData("BottomRight", 4, 3.5)]
    [InlineData("TopLeft", 2, 4.5)]
    [InlineData("TopRight", 4, 4.5)]
    [InlineData("Center", 3, 4)]
    public void Corners_come_from_the_sprite_pixels_over_twice_its_pixels_per_unit(string corner, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), Corners.Read(View(), corner));
    }

    [Theory]
    [InlineData("BottomLeft", 0, 0, 1, 0.5)]
    [InlineData("BottomRight", 0, 0, -1, 0.5)]
    [InlineData("TopLeft", 0, 0, 1, -0.5)]
    [InlineData("TopRight", 0, 0, -1, -0.5)]
    [InlineData("Center", 6, -2, 6, -2)]
    public void Setters_place_the_world_position_flat_and_report_once(string corner, float x, float y, float cx, float cy)
    {
        var view = View();
        int moves = 0;
        view.PositionChanged += _ => moves++;

        // A corner write moves the centre by the half extents (1, 0.5): BottomLeft at (0, 0) puts
        // it at (1, 0.5). The z of 7 becomes 0 in each case, and a corner write raises
        // PositionChanged once, not once per axis.
        Corners.Write(view, corner, new Vector2(x, y));

        Assert.Equal(new Vector3(cx, cy, 0), view.Object.Placement.WorldPosition);
        Assert.Equal(1, moves);
    }

    [Fact]
    public void Local_centre_without_a_parent_is_the_world_position_made_flat()
    {
        var view = View();
        Assert.Equal(new Vector2(3, 4), view.LocalCenter);
        view.LocalCenter = new Vector2(1, 2);
        Assert.Equal(new Vector3(1, 2, 0), view.Object.Placement.WorldPosition);
    }

    [Fact]
    public void Local_centre_under_a_parent_is_measured_from_its_top_left_and_keeps_local_z()
    {
        // Parent 400 x 200 pixels: offsets 400 / 200 = 2 on x and 200 / 200 = 1 on y.
        var parent = SceneKit.SpriteView<SpriteGeomView>(_Scene, "parent", null, SceneKit.Sprite(400, 200));
        var view = View();
        view.SetParent(parent, false);
        view.Object.Placement.LocalPosition = new Vector3(0.5f, 0.25f, 3);
        int moves = 0;
        view.PositionChanged += _ => moves++;

        // The parent's left edge is at x = -2 and its top edge at y = 1 in its own space. Local
        // (0.5, 0.25) therefore reads as (0.5 + 2, 0.25 - 1) = (2.5, -0.75).
        Assert.Equal(new Vector2(2.5f, -0.75f), view.LocalCenter);
        view.LocalCenter = new Vector2(1, 1);

        // Writing reverses the offsets, (1 - 2, 1 + 1) = (-1, 2). Under a parent the local z of 3
        // survives, whereas the setter without a parent writes z as 0.
        Assert.Equal(new Vector3(-1, 2, 3), view.Object.Placement.LocalPosition);
        Assert.Equal(1, moves);
    }

    [Theory]
    [InlineData(true, 3, 4)]
    [InlineData(false, 16, 8)]
    public void Re_parenting_a_sprite_keeps_its_world_or_its_local_position(bool worldPositionStays, float x, float y)
    {
        var parent = SceneKit.SpriteView<SpriteGeomView>(_Scene, "parent", null, SceneKit.Sprite(400, 200));
        parent.Center = new Vector2(10, 0);
        parent.Scale = new Vector2(2, 2);
        var view = View();

        view.SetParent(parent, worldPositionStays);

        Assert.Same(parent, view.Parent);
        // With the flag false, local (3, 4) is scaled by 2 and shifted by the parent's centre (10,
        // 0), giving (16, 8). With it true, the world point (3, 4) stays.
        Assert.Equal(x, view.Center.X, 4);
        Assert.Equal(y, view.Center.Y, 4);
    }

    [Fact]
    public void Setting_the_size_scales_exactly_and_the_corners_follow_the_stored_size()
    {
        var view = View();
        view.Size = new Rect(200, 50);

        // Scale is the wanted size over the sprite's pixels: 200 / 200 = 1 and 50 / 100 = 0.5. The
        // z scale remains 1 here, while the Scale setter below writes 0.
        Assert.Equal(new Vector3(1, 0.5f, 1), view.Object.Placement.LocalScale);
        Assert.Equal(50f, view.Size.Height);

        view.Scale = new Vector2(4, 4);

        Assert.Equal(new Vector3(4, 4, 0), view.Object.Placement.LocalScale);
        // The corners use the stored size of 200 x 50 and not the scale of 4: the half extents are
        // 1 and 50 / 200 = 0.25, so the corner is (3 - 1, 4 - 0.25).
        Assert.Equal(new Vector2(2, 3.75f), view.BottomLeft);
    }

    [Fact]
    public void Without_a_sprite_the_view_has_no_size_and_sets_no_scale_by_zero()
    {
        var view = SceneKit.SpriteView<SpriteGeomView>(_Scene, "empty", null, null);
        view.Object.Placement.WorldPosition = new Vector3(5, 5, 0);

        Assert.Equal(0f, view.Size.Width);
        Assert.Equal(0f, view.Size.Height);
        // With a size of zero the corners fall together on the centre.
        Assert.Equal(new Vector2(5, 5), view.TopRight);

        // There are no sprite pixels to divide by, so setting a size must leave the scale at (1,
        // 1, 1) instead of making it infinite or NaN.
        view.Size = new Rect(10, 10);

        Assert.Equal(new Vector3(1, 1, 1), view.Object.Placement.LocalScale);
    }

    [Fact]
    public void Alpha_replaces_only_the_alpha_of_the_renderer_colour()
    {
        var view = View();
        view.Color = new Platform.Core.Rgba(0.2f, 0.4f, 0.6f, 1f);
        view.Alpha = 0.5f;
        Assert.Equal(new Platform.Core.Rgba(0.2f, 0.4f, 0.6f, 0.5f), view.Color);
        Assert.Equal(0.5f, view.Alpha);
    }
}

public class ViewBaseTests
{
    private readonly Scene _Scene = new();

    [Fact]
    public void Show_and_hide_switch_the_object_and_report_every_call()
    {
        var view = SceneKit.UiView<View>(_Scene, "v", null, Vector2.Zero, Vector2.One);
        var events = new List<string>();
        // The handlers record the active flag at the moment of the event, which proves that the
        // object is switched before the event is raised.
        view.Shown += _ => events.Add("shown " + view.Object.Active);
        view.Hidden += _ => events.Add("hidden " + view.Object.Active);

        view.Show();
        view.Show();
        view.Hide();

        Assert.Equal(["shown True", "shown True", "hidden False"], events);
    }

    [Fact]
    public void Root_view_stores_six_unrelated_points_and_has_no_size()
    {
        var view = SceneKit.UiView<RootGeomView>(_Scene, "root", null, Vector2.Zero, Vector2.One);
        int changes = 0;
        view.SizeChanged += _ => changes++;
        view.BottomLeft = new Vector2(1, 1);
        view.Center = new Vector2(9, 9);

        // The root view raises SizeChanged but keeps no size, so the width read afterwards is
        // still 0.
        view.Size = new Rect(50, 50);

        Assert.Equal(1, changes);
        Assert.Equal(0f, view.Size.Width);
        // Writing one point never shifts another: the centre at (9, 9) leaves BottomLeft at (1,
        // 1), and LocalCenter stays zero, unlike in the rectangle view where both are one point.
        Assert.Equal(new Vector2(1, 1), view.BottomLeft);
        Assert.Equal(Vector2.Zero, view.TopRight);
        Assert.Equal(Vector2.Zero, view.LocalCenter);
    }

    [Fact]
    public void Image_view_sets_sprite_then_aspect_and_fades_its_colour()
    {
        var view = SceneKit.UiView<ImageGeomView>(_Scene, "img", null, Vector2.Zero, new Vector2(10, 10));
        // The image component is added after the view was built, and SetImage and Alpha must still
        // reach it.
        var image = view.Object.Add<Platform.Ui.UiImage>();
        var sprite = SceneKit.Sprite(8, 8);

        view.SetImage(sprite, true);
        view.Alpha = 0.25f;

        Assert.Same(sprite, image.Sprite);
        Assert.True(image.PreserveAspect);
        Assert.Equal(new Platform.Core.Rgba(1, 1, 1, 0.25f), image.Color);
    }
}

public class VectorExtensionsTests
{
    [Fact]
    public void Conversions_keep_components_and_fill_or_drop_z()
    {
        var lib2 = new Brem.BremLib.Vector2(1.5f, -2f);
        var lib3 = new Brem.BremLib.Vector3(1.5f, -2f, 3f);

        Assert.Equal(new Vector2(1.5f, -2f), lib2.ToSceneVector2());
        Assert.Equal(new Vector3(1.5f, -2f, 0f), lib2.ToSceneVector3());
        Assert.Equal(new Vector3(1.5f, -2f, 3f), lib3.ToSceneVector3());
        // These checks use the library type's own == operator, so they also depend on that
        // operator comparing by value.
        Assert.True(new Vector2(1.5f, -2f).ToVector2() == lib2);
        Assert.True(new Vector3(1.5f, -2f, 3f).ToVector2() == lib2);
        Assert.True(new Vector2(1.5f, -2f).ToVector3() == new Brem.BremLib.Vector3(1.5f, -2f, 0f));
        Assert.True(new Vector3(1.5f, -2f, 3f).ToVector3() == lib3);
    }
}

/// <summary>Reads and writes a corner (or the centre) of a geometry view by name, for corner tables.</summary>
internal static class Corners
{
    /// <summary>
    /// A name that isn't one of the four corners reads the centre, so the corner names in the
    /// theory tables must match these strings exactly.
    /// </summary>
    public static Vector2 Read(IGeomView v, string corner) => corner switch
    {
        "BottomLeft" => v.BottomLeft,
        "BottomRight" => v.BottomRight,
        "TopLeft" => v.TopLeft,
        "TopRight" => v.TopRight,
        _ => v.Center,
    };

    /// <summary>
    /// The names and the fallback to the centre must match Read, because tests write a point and
    /// read it back under the same name.
    /// </summary>
    public static void Write(IGeomView v, string corner, Vector2 value)
    {
        switch (corner)
        {
            case "BottomLeft": v.BottomLeft = value; break;
            case "BottomRight": v.BottomRight = value; break;
            case "TopLeft": v.TopLeft = value; break;
            case "TopRight": v.TopRight = value; break;
            default: v.Center = value; break;
        }
    }
}
