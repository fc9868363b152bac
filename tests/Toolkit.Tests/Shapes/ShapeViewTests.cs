/*
 * Exercises the scene views that draw shapes: sprite animation, curves sampled into a line strip,
 * and circle sectors built as triangle meshes, plus the numeric values of the connection state.
 * Each view is added to an object in a headless scene, its private fields are bound by name
 * through SceneBinder, and then it is set up and its output read back. Binding comes before SetUp,
 * SetCurve or Init, because those calls draw into the bound components.
 */
using Brem.BremLib;
using Brem.BremLib.Curve;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.World;
using Vector2 = System.Numerics.Vector2;
using LibVector2 = Brem.BremLib.Vector2;

namespace Toolkit.Tests.Shapes;

public class ShapeViewTests
{
    private readonly UiKit _Ui = new();

    /// <summary>
    /// Sprites are named f0, f1 and so on by index, which lets a test write the expected frames as
    /// a string.
    /// </summary>
    private AnimationView Animation(int frames, out Sprite[] sprites)
    {
        sprites = Enumerable.Range(0, frames).Select(i => SceneKit.Sprite(10, 10, name: "f" + i)).ToArray();
        var view = SceneKit.SpriteView<AnimationView>(_Ui.Scene, "anim", null, sprites[0]);
        SceneBinder.Set(view, "m_Sprites", sprites);
        return view;
    }

    /// <summary>
    /// With four frames, start 1, finish 1 and 2 cycles, the view shows f2, f3, f0, f1 twice, so 8
    /// steps. With 0 cycles, 0 to 3 takes three steps. The last two rows have no signals, as the
    /// finish is at or before the start: a single step goes straight to the finish frame, so 3 to 1
    /// shows f1 without wrapping.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 8, "f2,f3,f0,f1,f2,f3,f0,f1")]
    [InlineData(0, 3, 0, 3, "f1,f2,f3")]
    [InlineData(2, 2, 0, 0, "f2")]
    [InlineData(3, 1, 0, 0, "f1")]
    public void An_animation_signals_through_its_turns_to_the_finish_frame(int start, int finish, int cycles, int signals, string shown)
    {
        var view = Animation(4, out var sprites);
        int finished = 0;
        view.Finished += _ => finished++;
        view.SetUp(start, finish, 0.1f, cycles);
        Assert.Same(sprites[start], view.Image);

        var frames = new List<string>();
        int steps = 0;
        // The limit of 50 turns an animation that never finishes into a failed assertion instead
        // of a hang.
        while (!view.IsFinished && steps < 50)
        {
            view.UpdateStep(0.1f);
            steps++;
            frames.Add(view.Image!.Name);
        }

        Assert.Equal(shown, string.Join(",", frames));
        // Even a row with 0 signals needs one step before the view reports that it finished.
        Assert.Equal(Math.Max(signals, 1), steps);
        Assert.Equal(1, finished);
        Assert.Same(sprites[finish], view.Image);
        // A step after the end must not raise Finished a second time.
        view.UpdateStep(0.1f);
        Assert.Equal(1, finished);
    }

    private CurveView CurveViewOn(out LineStrip line)
    {
        var o = _Ui.Scene.CreateObject("curve");
        line = o.Add<LineStrip>();
        var view = o.Add<CurveView>();
        SceneBinder.Set(view, "_lineRenderer", line);
        return view;
    }

    private static PointsSet<Point2D> Points(params (float X, float Y)[] points)
    {
        var set = new PointsSet<Point2D>();
        set.Add(points.Select(p => new Point2D(new LibVector2(p.X, p.Y))).ToArray());
        return set;
    }

    /// <summary>
    /// Three points closed give four line points, the last repeating the first. Opening the curve
    /// drops that repeat, so the point added next lands at index 3. SetCurve is called once, so the
    /// later changes reach the line through the curve itself.
    /// </summary>
    [Fact]
    public void A_closed_line_curve_returns_to_its_first_point_and_redraws_on_changes()
    {
        var view = CurveViewOn(out var line);
        var curve = new LineCurve2D(Points((0, 0), (1, 0), (1, 1)), closed: true);

        view.SetCurve(curve);
        Assert.Equal(4, line.PointCount);
        Assert.Equal(line.GetPoint(0), line.GetPoint(3));

        curve.Closed = false;
        Assert.Equal(3, line.PointCount);
        curve.PointSet.Add([new Point2D(new LibVector2(5, 5))]);
        Assert.Equal(new System.Numerics.Vector3(5, 5, 0), line.GetPoint(3));
    }

    /// <summary>
    /// Three open points give 3 * 100 + 1 = 301 line points. Closing counts the return to the first
    /// point as a fourth, giving 4 * 100 + 1 = 401.
    /// </summary>
    [Fact]
    public void A_hermite_curve_is_sampled_a_hundred_times_per_point_and_an_old_curve_no_longer_redraws()
    {
        var view = CurveViewOn(out var line);
        var hermite = new HermitCurve2D(Points((0, 0), (1, 1), (2, 0)), null);

        view.SetCurve(hermite);
        Assert.Equal(301, line.PointCount);
        Assert.Equal(System.Numerics.Vector3.Zero, line.GetPoint(0));

        hermite.Closed = true;
        Assert.Equal(401, line.PointCount);

        view.SetCurve(new LineCurve2D(Points((0, 0), (3, 3)), closed: false));
        // The view now shows the two-point line. If it still listened to the replaced curve, this
        // change would redraw the line with 301 points.
        hermite.Closed = false;
        Assert.Equal(2, line.PointCount);
    }

    /// <summary>
    /// 100 segments need 101 rim vertices plus the centre, which is stored last at index 101, and
    /// 100 * 3 = 300 indices. A 90 degree sector around the upward axis runs from 45 to 135
    /// degrees, so at radius 2 the rim goes from x = 1.41 to x = -1.41.
    /// </summary>
    [Fact]
    public void A_sector_is_a_fan_centred_on_the_upward_axis()
    {
        var (vertices, triangles) = CircleSectorView.SectorMesh(2f, 90f, 100);

        Assert.Equal(102, vertices.Length);
        Assert.Equal(300, triangles.Length);
        Assert.Equal(2f * MathF.Cos(MathF.PI / 4), vertices[0].X, 4);
        Assert.Equal(2f * MathF.Sin(MathF.PI / 4), vertices[0].Y, 4);
        Assert.Equal(-2f * MathF.Cos(MathF.PI / 4), vertices[100].X, 4);
        Assert.Equal(System.Numerics.Vector3.Zero, vertices[101]);
        Assert.Equal([101, 1, 0], triangles[..3]);
    }

    [Fact]
    public void A_sector_asked_for_no_segments_gets_one_instead_of_nan()
    {
        var o = _Ui.Scene.CreateObject("sector");
        var mesh = o.Add<MeshShape>();
        var view = o.Add<CircleSectorView>();
        SceneBinder.Set(view, "_meshFilter", mesh);
        // Zero segments would divide the angle by zero. One segment is used instead: two rim
        // vertices and the centre, forming a single triangle.
        SceneBinder.Set(view, "_smoothness", (ushort)0);

        view.Init(new CircleSector(60f, 0), 1f);

        Assert.Equal(3, mesh.Vertices.Count);
        Assert.Equal(3, mesh.Triangles.Count);
        Assert.DoesNotContain(mesh.Vertices, v => float.IsNaN(v.X) || float.IsNaN(v.Y));
    }

    [Fact]
    public void A_generated_circle_turns_each_sector_copy_to_its_start_angle()
    {
        var template = _Ui.Scene.CreateObject("sector");
        var mesh = template.Add<MeshShape>();
        var sector = template.Add<CircleSectorView>();
        SceneBinder.Set(sector, "_meshFilter", mesh);
        template.Active = false;
        var circle = _Ui.Scene.CreateObject("circle").Add<GeneratedSectorialCircleView>();
        SceneBinder.Set(circle, "_circleSectorViewInst", sector);

        circle.Init(new SectorialCircle(4, new SimpleSectorFactory()), 1f);

        var copies = circle.Object.Children;
        Assert.Equal(4, copies.Count);
        // Four sectors are 360 / 4 = 90 degrees apart and are laid out clockwise, so the second
        // sits at -90, read back as 270.
        Assert.Equal([0f, 270f, 180f, 90f], copies.Select(c => c.Placement.LocalEuler.Z));
        Assert.All(copies, c => Assert.Equal(102, c.Get<MeshShape>()!.Vertices.Count));

        // Going from four sectors to two keeps all four children and leaves two active, so code
        // that counts sectors must check Active rather than the number of children.
        circle.Init(new SectorialCircle(2, new SimpleSectorFactory()), 1f);
        Assert.Equal(4, circle.Object.Children.Count);
        Assert.Equal(2, circle.Object.Children.Count(c => c.Active));
    }

    [Fact]
    public void Record_of_the_connection_state()
    {
        // Pins the numbers behind the states: Offline is 1, and a new object starts at 0, a
        // different state.
        var state = new InternetConnection { CurrentState = InternetConnection.State.Offline };
        Assert.Equal(1, (int)state.CurrentState);
        Assert.Equal(0, (int)new global::InternetConnection().CurrentState);
    }
}
