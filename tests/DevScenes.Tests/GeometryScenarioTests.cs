/*
 * Checks the scenarios that move one anchor of a rectangle or sprite view and compare a point with
 * the expected one. Rect and Sprite build a view on a fresh scene object, and Verdict starts a
 * scenario and returns what it reported. Skewed views misreport one anchor to show that the check
 * can fail. Other tests create every listed scenario by its class name, so constructors and names
 * are part of what is tested.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components.Test;
using Platform.Assets;
using Platform.Core;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace DevScenes.Tests;

/// <summary>A rectangle view that reads its bottom-left corner back with a small error.</summary>
public sealed class SkewedRectGeomView : RectGeomView
{
    /// <summary>
    /// Added on reading only; the setter passes the value on unchanged. The zero default makes the
    /// view behave like its base.
    /// </summary>
    public Vector2 Skew;

    public override Vector2 BottomLeft
    {
        get => base.BottomLeft + Skew;
        set => base.BottomLeft = value;
    }
}

/// <summary>A sprite view that reads its centre back with a small error.</summary>
public sealed class SkewedSpriteGeomView : SpriteGeomView
{
    public Vector2 Skew;

    public override Vector2 Center
    {
        get => base.Center + Skew;
        set => base.Center = value;
    }
}

public class GeometryScenarioTests
{
    private readonly Scene _Scene = new();
    private readonly Log _Log = new();

    private T Rect<T>(Vector2 size) where T : RectGeomView, new()
    {
        var o = _Scene.CreateObject("rect");
        o.Add<UiRect>().SizeDelta = size;
        return o.Add<T>();
    }

    /// <summary>
    /// The last argument is pixels per world unit: 200 by 100 pixels at 50 make a sprite of 4 by 2
    /// units.
    /// </summary>
    private T Sprite<T>(float w, float h, float ppu) where T : SpriteGeomView, new()
    {
        var o = _Scene.CreateObject("sprite");
        o.Add<SpriteVisual>().Sprite = new Sprite("s", new TextureRef("s", (int)w, (int)h), new RectF(0, 0, w, h), 0.5f, 0.5f, ppu);
        return o.Add<T>();
    }

    /// <summary>
    /// Never updates the scenario, so it must report inside Start. If it does not, the result stays
    /// null, which Assert.True and Assert.False both reject.
    /// </summary>
    private bool? Verdict(Scenario scenario)
    {
        bool? result = null;
        scenario.Finished += (s, r) =>
        {
            Assert.Same(scenario, s);
            result = r;
        };
        scenario.Start();
        return result;
    }

    [Fact]
    public void The_rect_example_moves_bottom_left_and_finds_the_centre()
    {
        var view = Rect<RectGeomView>(new Vector2(200, 100));
        Assert.True(Verdict(new ChangeGeomViewBottomLeftCheckCenterScenario(view, new Vector2(100, 100))));
        // Half of 200 by 100 is (100, 50), and added to the corner at (100, 100) it gives this
        // centre.
        Assert.Equal(new Vector2(200, 150), view.Center);
    }

    // The check is a squared distance strictly under the single-precision square of 1e-5.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1e-6f, 1e-6f, true)]
    [InlineData(1e-4f, 0f, false)]
    [InlineData(0f, -1e-4f, false)]
    public void A_read_back_error_passes_only_within_the_tolerance(float dx, float dy, bool passes)
    {
        // The limit is about 1e-10. An error of 1e-6 on both axes gives 2e-12 and passes, while
        // 1e-4 on one axis gives 1e-8 and fails.
        var rect = Rect<SkewedRectGeomView>(new Vector2(200, 100));
        rect.Skew = new Vector2(dx, dy);
        Assert.Equal(passes, Verdict(new ChangeGeomViewBottomLeftCheckCenterScenario(rect, new Vector2(100, 100))));

        var sprite = Sprite<SkewedSpriteGeomView>(128, 64, 100);
        sprite.Skew = new Vector2(dx, dy);
        Assert.Equal(passes, Verdict(new ChangeSpriteGeomViewCenterPositionScenario(sprite, new Vector2(3, 4))));
    }

    /// <summary>
    /// Written out by hand, so a new scenario is covered only once its name is added here. The
    /// tests tell sprite from rectangle by the "ChangeSprite" prefix, so names must keep it.
    /// </summary>
    public static TheoryData<string> AllScenarios() => new(
        "ChangeGeomViewBottomLeftCheckCenterScenario", "ChangeGeomViewBottomRightCheckCenterScenario",
        "ChangeGeomViewTopLeftCheckCenterScenario", "ChangeGeomViewTopRightCheckCenterScenario",
        "ChangeGeomViewCenterCheckLeftBottomScenario", "ChangeGeomViewCenterCheckLeftTopScenario",
        "ChangeGeomViewCenterCheckRightBottomScenario", "ChangeGeomViewCenterCheckRightTopScenario",
        "ChangeSpriteGeomViewBottomLeftPositionCheckCenterScenario", "ChangeSpriteGeomViewBottomRightPositionCheckCenterScenario",
        "ChangeSpriteGeomViewTopLeftPositionCheckCenterScenario", "ChangeSpriteGeomViewTopRightPositionCheckCenterScenario",
        "ChangeSpriteGeomViewCenterPositionCheckLeftBottomScenario", "ChangeSpriteGeomViewCenterPositionCheckLeftTopScenario",
        "ChangeSpriteGeomViewCenterPositionCheckRightBottomScenario", "ChangeSpriteGeomViewCenterPositionCheckRightTopScenario",
        "ChangeSpriteGeomViewCenterPositionScenario");

    // Every member passes on a sound view, also far from the origin where a float step is 4 units.
    [Theory]
    [MemberData(nameof(AllScenarios))]
    public void Every_member_passes_on_a_sound_view(string name)
    {
        // A name that matches no class gives null here, and CreateInstance then throws, so a
        // renamed scenario fails its row instead of being skipped.
        var type = typeof(Scenario).Assembly.GetType("Brem.SceneBremLib.Components.Test." + name)!;
        bool sprite = name.StartsWith("ChangeSprite", StringComparison.Ordinal);
        object view = sprite ? Sprite<SpriteGeomView>(130, 70, 64) : Rect<RectGeomView>(new Vector2(201, 99));
        // At y = 34534100 neighbouring floats lie 4 apart, so adding half the height, 49.5, lands
        // on 34534148. With a tolerance this small, expected and actual must round to the very
        // same float.
        foreach (var p in new[] { Vector2.Zero, new Vector2(-700, 2139), new Vector2(123, 34534100), new Vector2(18769, 57667) })
            Assert.True(Verdict((Scenario)Activator.CreateInstance(type, view, p)!), $"{name} at {p}");
    }

    // Each member's process sets the anchor its name gives, so a member wired to another anchor is caught.
    [Theory]
    [MemberData(nameof(AllScenarios))]
    public void Every_member_moves_the_anchor_its_name_gives(string name)
    {
        var type = typeof(Scenario).Assembly.GetType("Brem.SceneBremLib.Components.Test." + name)!;
        bool sprite = name.StartsWith("ChangeSprite", StringComparison.Ordinal);
        // Drops the common prefix, so "ChangeSpriteGeomViewTopLeftPositionCheckCenterScenario"
        // leaves a text starting with "TopLeft". Only the start is matched, because the later
        // "Check" part names another anchor; Single throws if no anchor fits.
        var moved = name[(sprite ? "ChangeSpriteGeomView" : "ChangeGeomView").Length..];
        var anchor = new[] { "BottomLeft", "BottomRight", "TopLeft", "TopRight", "Center" }.Single(a => moved.StartsWith(a, StringComparison.Ordinal));
        IGeomView view = sprite ? Sprite<SpriteGeomView>(130, 70, 64) : Rect<RectGeomView>(new Vector2(201, 99));
        var p = new Vector2(-70, 213);
        Assert.True(Verdict((Scenario)Activator.CreateInstance(type, view, p)!));
        // Reads the anchor independently of the scenario's own verdict, which looks at a different
        // point for most members and could pass with the wrong anchor moved.
        var actual = (Vector2)typeof(IGeomView).GetProperty(anchor)!.GetValue(view)!;
        Assert.True(AnchorCheck.IsClose(p, actual), $"{name} left its {anchor} at {actual}, not {p}");
    }

    // A sprite member that reads the wrong corner is caught: the expected point uses half the sprite's world size.
    [Fact]
    public void A_sprite_check_uses_half_the_world_size()
    {
        // The sprite measures 4 by 2 units, so half of it is (2, 1) and the top right lies at (12,
        // 11) when the centre is at (10, 10).
        var sprite = Sprite<SpriteGeomView>(200, 100, 50);
        Assert.True(Verdict(new ChangeSpriteGeomViewCenterPositionCheckRightTopScenario(sprite, new Vector2(10, 10))));
        Assert.Equal(new Vector2(12, 11), sprite.TopRight);
    }

    [Fact]
    public void A_list_of_geometry_scenarios_runs_nested_inside_start()
    {
        var view = Rect<RectGeomView>(new Vector2(200, 100));
        Scenario[] list =
        [
            new ChangeGeomViewCenterCheckLeftTopScenario(view, new Vector2(1, 2)),
            new ChangeGeomViewTopRightCheckCenterScenario(view, new Vector2(3, 4)),
            new ChangeGeomViewBottomRightCheckCenterScenario(view, new Vector2(5, 6)),
        ];
        // No Update follows: each scenario reports inside its start, which makes the system start
        // the next one, so the complete list is done when Start returns.
        new TestSystem(list, _Log).Start();
        Assert.Equal(
            list.Select(s => $"info: Scenario {s.GetType().FullName} has passed").Append("info: Scenarios completed"),
            _Log.Lines);
    }
}
