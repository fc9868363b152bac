/*
 * Checks how an object's local placement and its world placement are turned into each other. The
 * tests set one side, or change the parent, and read the other side back. Reparenting either keeps
 * the world values and recomputes the local ones, or the reverse. Parents with a z scale of 0 get
 * special attention, because they have no ordinary inverse.
 */
using System.Numerics;
using Platform.SceneGraph;

namespace Platform.Tests.SceneGraph;

public class PlacementTests
{
    /// <summary>
    /// The tolerance applies to the distance between the two points, not to each axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(170f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void Euler_angles_read_back_as_set_made_positive(float set, float read)
    {
        var o = new Scene().CreateObject("Card");
        o.Placement.LocalEuler = new Vector3(0, set, set);
        // Compared exactly, so the angles must not pick up rounding from a trip through a
        // rotation. Full turns are taken out: -90 + 360 = 270 and 725 - 720 = 5.
        Assert.Equal(new Vector3(0, read, read), o.Placement.LocalEuler);
    }

    [Fact]
    public void At_the_root_the_world_position_is_exactly_the_one_set()
    {
        var o = new Scene().CreateObject("O");
        var p = new Vector3(0.1f, -3.3333333f, 7.77f);
        o.Placement.WorldPosition = p;
        // Also exact: with no parent, the value must come back without arithmetic that could round
        // it.
        Assert.Equal(p, o.Placement.WorldPosition);
        Assert.Equal(p, o.Placement.LocalPosition);
    }

    public static TheoryData<Vector3, float, Vector3> Parents => new()
    {
        // parent position, parent z turn, parent scale
        { new Vector3(0, 0, 0), 0f, new Vector3(1, 1, 1) },
        { new Vector3(5, -2, 1), 0f, new Vector3(2, 2, 2) },
        { new Vector3(-1, 3, 0), 90f, new Vector3(0.5f, 0.5f, 1) },
        { new Vector3(2, 2, 0), 0f, new Vector3(3, 3, 0) },   // flat parent: z scale 0
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Moving_under_a_parent_keeping_world_keeps_world_values_and_keeping_local_keeps_local(Vector3 pos, float turn, Vector3 scale)
    {
        var scene = new Scene();
        var parent = scene.CreateObject("Parent");
        parent.Placement.LocalPosition = pos;
        parent.Placement.LocalEuler = new Vector3(0, 0, turn);
        parent.Placement.LocalScale = scale;
        var a = scene.CreateObject("A");
        a.Placement.LocalPosition = new Vector3(1, 2, 0);
        a.Placement.LocalEuler = new Vector3(0, 0, 30);
        a.Placement.LocalScale = new Vector3(6, 6, 1);
        var b = scene.CreateObject("B");
        b.Placement.LocalPosition = new Vector3(1, 2, 0);

        // With the parent at (5, -2, 1) and scale 2, A gets the local position (-2, 2, -0.5) and
        // the local scale 3 on x, which keeps its world values.
        a.SetParent(parent, worldPositionStays: true);
        b.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1, 2, 0), a.Placement.WorldPosition);
        Assert.Equal(30f, a.Placement.WorldEuler.Z, 3);
        // Only x is compared, since under the flat parent no local z scale can bring back a world
        // z scale of 1.
        Assert.Equal(6f, a.Placement.LossyScale.X, 3);
        Assert.Equal(new Vector3(1, 2, 0), b.Placement.LocalPosition);
        // A plain inverse of the flat parent's matrix would be filled with NaN and reach x as
        // well.
        Assert.False(float.IsNaN(a.Placement.LocalPosition.X) || float.IsNaN(a.Placement.LocalScale.Z));
        Assert.Same(b, parent.Children[^1]);
    }

    [Fact]
    public void Detaching_to_the_root_keeps_the_world_position()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("Parent");
        parent.Placement.LocalPosition = new Vector3(10, 0, 0);
        parent.Placement.LocalScale = new Vector3(2, 2, 1);
        var child = scene.CreateObject("Child", parent);
        child.Placement.LocalPosition = new Vector3(1, 1, 0);

        child.SetParent(null, worldPositionStays: true);

        // The parent's offset and scale are folded in: 10 + 2 * 1 = 12 and 0 + 2 * 1 = 2.
        Near(new Vector3(12, 2, 0), child.Placement.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.Placement.LocalScale);
        Assert.Contains(child, scene.Roots);
    }

    [Fact]
    public void Under_a_flat_parent_world_to_local_gives_numbers_not_NaN()
    {
        var scene = new Scene();
        var flat = scene.CreateObject("Flat");
        flat.Placement.LocalScale = new Vector3(2, 2, 0);
        var child = scene.CreateObject("Child", flat);
        child.Placement.WorldPosition = new Vector3(4, 6, 0);
        // x and y are divided by the scale of 2, while z comes out as 0 instead of 0 / 0.
        Assert.Equal(new Vector3(2, 3, 0), child.Placement.LocalPosition);
        // Measured from the child at (4, 6): (8 - 4) / 2 = 2 and (12 - 6) / 2 = 3.
        Assert.Equal(new Vector2(2, 3), child.Placement.WorldToLocal2D(new Vector2(8, 12)));
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var scene = new Scene();
        var a = scene.CreateObject("A");
        var b = scene.CreateObject("B", a);
        // B already hangs below A, so allowing this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(60f, false)]
    [InlineData(120f, true)]
    [InlineData(180f, true)]
    [InlineData(260f, true)]
    [InlineData(300f, false)]
    public void A_card_turned_about_y_shows_its_face_child_nearer_between_90_and_270(float turn, bool faceNearer)
    {
        var scene = new Scene();
        var card = scene.CreateObject("Card");
        var back = scene.CreateObject("Back", card);
        back.Placement.LocalPosition = new Vector3(0, 0, -0.01f);
        var face = scene.CreateObject("Face", card);
        face.Placement.LocalPosition = new Vector3(0, 0, 0.01f);
        face.Placement.LocalEuler = new Vector3(0, 180, 0);

        // A child's world z is its local z times the cosine of the turn. At 120 degrees the face
        // moves to -0.005 and the back to 0.005, so the face is nearer.
        card.Placement.LocalEuler = new Vector3(0, turn, 0);

        // The camera looks along +z, so the nearer side has the smaller z.
        Assert.Equal(faceNearer, face.Placement.WorldPosition.Z < back.Placement.WorldPosition.Z);
        // The face's own x axis points right (not mirrored) exactly when it faces the camera.
        Assert.Equal(faceNearer, face.Placement.WorldMatrix.M11 > 0f);
        // The angle must read back as set, 260 and 300 included, and not as some other angle for
        // the same rotation.
        Assert.Equal(turn, card.Placement.LocalEuler.Y);
    }
}
