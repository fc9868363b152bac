using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tutorial.Tests.Support;

/// <summary>
/// What a player sees of the tutorial, as rectangles in the overlay's units (the 1920 by 1080 reference
/// canvas, origin at the centre): the cloud picture, its text box, the shown hint labels, the raised
/// cards and the controls lifted onto the overlay.
/// </summary>
public sealed class OverlayGeometry
{
    private readonly TutorialApp _App;

    public OverlayGeometry(TutorialApp app)
    {
        _App = app;
    }

    private SceneObject Root => _App.Overlay.Object;

    public RectF Rect(SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.Rect!.GetWorldCorners(corners);
        return Bounds(corners);
    }

    /// <summary>Glyph size in overlay units of a text drawn on <paramref name="o"/> (its own size times its scale).</summary>
    public float GlyphSize(SceneObject o, UiText text)
    {
        var r = Rect(o);
        return text.Size * (r.Height / o.Rect!.Size.Y);
    }

    public float FloorSize(SceneObject o, UiText text) => text.MinSize * (Rect(o).Height / o.Rect!.Size.Y);

    /// <summary>A card's picture, its unit square in the world.</summary>
    public RectF Card(FieldElementView card)
    {
        var m = card.Object.Placement.WorldMatrix;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), m);
        return Bounds(corners);
    }

    public IEnumerable<(string Name, RectF Rect)> RaisedCards()
    {
        var field = _App.Field;
        if (!field.Object.ActiveInTree) yield break;
        for (var c = 0; c < field.Width; c++)
            for (var r = 0; r < field.Height; r++)
                if (field[c, r] is { } card && card.Object.ActiveInTree && card.ZOrder >= 2)
                    yield return ($"card ({c}, {r})", Card(card));
    }

    /// <summary>Every picture and text of the controls now under the overlay's lifting anchors.</summary>
    public IEnumerable<(string Name, RectF Rect)> LiftedControls()
    {
        var overlay = _App.Overlay;
        foreach (var anchor in new[] { overlay.Canvas.Object, overlay.IconRoot.Object, overlay.CanvasOne.Object })
            foreach (var control in anchor.Children)
                foreach (var graphic in Graphics(control))
                    yield return (control.Name + "/" + graphic.Object.Name, Rect(graphic.Object));
    }

    private static IEnumerable<UiGraphic> Graphics(SceneObject o)
    {
        if (!o.ActiveInTree) yield break;
        if (o.Get<UiGraphic>() is { Enabled: true } g && (g is not UiImage image || image.Sprite != null || image.Color.A > 0f))
            yield return g;
        foreach (var child in o.Children)
            foreach (var inner in Graphics(child))
                yield return inner;
    }

    /// <summary>A point of the cloud picture, given in its own units, where the overlay draws it now.</summary>
    public Vector2 CloudPoint(Vector2 point)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        _App.Overlay.NextView.DialogCloudView.Object.Rect!.GetWorldCorners(c);
        var u = point.X / CloudPicture.Size.X + 0.5f;
        var v = point.Y / CloudPicture.Size.Y + 0.5f;
        var world = c[0] + u * (c[3] - c[0]) + v * (c[1] - c[0]);
        return Local(new Vector2(world.X, world.Y));
    }

    /// <summary>The cloud's body, its picture without the tail, where the overlay draws it now.</summary>
    public RectF CloudBody()
    {
        var body = CloudPicture.Body;
        var a = CloudPoint(new Vector2(body.X, body.Y));
        var b = CloudPoint(new Vector2(body.XMax, body.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A world point in the overlay's units.</summary>
    public Vector2 Local(Vector2 world)
    {
        Assert.True(Root.Placement.TryWorldToLocal2D(world, out var local));
        return local;
    }

    private RectF Bounds(ReadOnlySpan<Vector3> world)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in world)
        {
            Assert.True(Root.Placement.TryWorldToLocal2D(new Vector2(p.X, p.Y), out var local));
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
