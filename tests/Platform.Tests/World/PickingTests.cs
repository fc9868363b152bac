/*
 * Checks the way from a point to an object: which hit area a world point selects, and which world
 * point a screen press maps back to. The first two tests query scene.Hits directly on a bare scene
 * without running a frame. The last one goes through a driver with a 1280 by 720 view, where a
 * probe component records presses as the scene sees them.
 */
using System.Numerics;
using Platform.SceneGraph;
using Platform.World;

namespace Platform.Tests.World;

public class PickingTests
{
    public enum Case { Inside, Outside, Disabled, Hidden, OtherLayer, TurnedAboutY, Scaled }

    [Theory]
    [InlineData(Case.Inside, true)]
    [InlineData(Case.Outside, false)]
    [InlineData(Case.Disabled, false)]
    [InlineData(Case.Hidden, false)]
    [InlineData(Case.OtherLayer, false)]
    [InlineData(Case.TurnedAboutY, true)]
    [InlineData(Case.Scaled, true)]
    public void The_point_query_finds_enabled_areas_of_shown_objects_on_the_mask(Case c, bool hit)
    {
        var scene = new Scene();
        var card = scene.CreateObject("Card");
        card.Layer = Layers.Index("FieldElement");
        card.Placement.LocalPosition = new Vector3(2, 1, 0);
        var area = card.Add<BoxHitArea>();
        area.Size = new Vector2(1, 1.4f);
        // The card covers x 1.5 to 2.5 and y 0.3 to 1.7, so this point is just inside its upper
        // right corner and 2.6 is just outside.
        var point = new Vector2(2.4f, 1.6f);
        switch (c)
        {
            case Case.Outside: point = new Vector2(2.6f, 1); break;
            case Case.Disabled: area.Enabled = false; break;
            case Case.Hidden: card.Active = false; break;
            case Case.OtherLayer: card.Layer = Layers.Default; break;
            // At 89 degrees the card is almost edge-on, yet a point 0.4 from its centre must still
            // hit: turning about Y does not narrow the area.
            case Case.TurnedAboutY: card.Placement.LocalEuler = new Vector3(0, 89, 0); break;
            // Doubled, the card reaches x 3 and y 2.4; the point lies beyond the unscaled edges,
            // so it hits only if scale is applied.
            case Case.Scaled: card.Placement.LocalScale = new Vector3(2, 2, 1); point = new Vector2(2.9f, 2.3f); break;
        }
        var found = scene.Hits.PointCast(point, Layers.Mask("FieldElement"));
        Assert.Equal(hit, found == area);
    }

    [Fact]
    public void Overlapping_areas_resolve_to_the_one_whose_visuals_sort_highest()
    {
        var scene = new Scene();
        BoxHitArea Card(string name, int order)
        {
            var o = scene.CreateObject(name);
            var a = o.Add<BoxHitArea>();
            // The order sits on a child's sprite, not on the area, so the query has to look at the
            // visuals below the area's object.
            scene.CreateObject("Back", o).Add<SpriteVisual>().SortOrder = order;
            return a;
        }
        // Flying is created first, so a query that simply preferred the newest area would return
        // Lying.
        var flying = Card("Flying", 1);
        Card("Lying", 0);
        Assert.Same(flying, scene.Hits.PointCast(Vector2.Zero));
        Assert.Equal(-1, Layers.Index("NoSuchLayer"));
        // An unknown name must give an empty mask. Shifting by its index would not do: in C#, 1 <<
        // -1 sets the top bit.
        Assert.Equal(0, Layers.Mask("NoSuchLayer"));
    }

    [Fact]
    public void PressWorld_puts_the_pointer_on_the_world_point_through_the_camera()
    {
        var d = TestScenes.Driver(1280, 720);
        var probe = d.Scene.CreateObject("Probe").Add<PressProbe>();
        d.Frame();
        d.PressWorld(new Vector3(-3, 2, 0));
        // Single also proves that one press is seen as going down in one frame only; the tolerance
        // allows for rounding on the way to screen pixels and back.
        var w = Assert.Single(probe.Presses);
        Assert.True(Vector2.Distance(new Vector2(-3, 2), w) < 1e-3f, w.ToString());
    }

    private sealed class PressProbe : SceneComponent
    {
        public readonly List<Vector2> Presses = new();

        protected internal override void OnFrame()
        {
            // Input is read during the scene's frame, so Presses fills only when a frame runs
            // while the button has just gone down.
            if (Scene.Input.WentDown(Platform.Input.PointerButton.Left))
            {
                var w = Scene.ScreenToWorld(Scene.Input.PointerPosition);
                Presses.Add(new Vector2(w.X, w.Y));
            }
        }
    }
}
