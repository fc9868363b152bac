/*
 * Feeds short hand-built draw lists to CoveredItems.FirstShown and checks the index at which
 * drawing may begin. Each call passes the items in drawing order, the target rectangle and a
 * predicate naming the opaque textures. The theory changes one property of the covering quad at a
 * time against a fixed window; the fact keeps its list and moves the target instead.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Backends.Raylib.Rendering;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Raylib.Tests;

/// <summary>Items under an opaque cover of the whole target are not drawn; anything that lets one pixel through keeps them.</summary>
public class CoveredItemsTests
{
    /// <summary>
    /// Both textures have the same size; only the predicate t =&gt; t == Opaque, passed to
    /// FirstShown, tells them apart.
    /// </summary>
    private static readonly TextureRef Opaque = new("cover", 32, 18);
    private static readonly TextureRef SeeThrough = new("glass", 32, 18);
    private static readonly RectF Window = new(0, 0, 1280, 720);

    /// <summary>
    /// Corners run from top left through top right and bottom right to bottom left, so changing one
    /// of them alone breaks the rectangle.
    /// </summary>
    private static DrawItem Quad(TextureRef? texture, float x0, float y0, float x1, float y1, float alpha = 1f) => new()
    {
        Kind = DrawKind.Quad,
        Texture = texture,
        P0 = new Vector2(x0, y0), P1 = new Vector2(x1, y0), P2 = new Vector2(x1, y1), P3 = new Vector2(x0, y1),
        Color = new Rgba(1, 1, 1, alpha),
    };

    public enum Cover { Whole, Larger, Translucent, SeeThroughPicture, Short, Turned, Clipped, Sliced, Plain, Text, First }

    [Theory]
    [InlineData(Cover.Whole, 2)]
    [InlineData(Cover.Larger, 2)]
    [InlineData(Cover.Translucent, 0)]
    [InlineData(Cover.SeeThroughPicture, 0)]
    [InlineData(Cover.Short, 0)]
    [InlineData(Cover.Turned, 0)]
    [InlineData(Cover.Clipped, 0)]
    [InlineData(Cover.Sliced, 0)]
    [InlineData(Cover.Plain, 0)]
    [InlineData(Cover.Text, 0)]
    [InlineData(Cover.First, 0)]
    public void Drawing_begins_at_the_last_opaque_cover_of_the_whole_target(Cover kind, int expected)
    {
        // Each arm spoils one condition. Short ends at 719 and leaves the bottom row open; Turned
        // slopes the top edge from (0, 0) to (1300, 10); Clipped is refused even though its clip
        // equals the window.
        var cover = kind switch
        {
            Cover.Larger => Quad(Opaque, -900, -500, 2200, 1300),
            Cover.Translucent => Quad(Opaque, 0, 0, 1280, 720, alpha: 0.99f),
            Cover.SeeThroughPicture => Quad(SeeThrough, 0, 0, 1280, 720),
            Cover.Short => Quad(Opaque, 0, 0, 1280, 719),
            Cover.Turned => Quad(Opaque, 0, 0, 1280, 720) with { P1 = new Vector2(1300, 10) },
            Cover.Clipped => Quad(Opaque, 0, 0, 1280, 720) with { HasClip = true, Clip = new RectF(0, 0, 1280, 720) },
            Cover.Sliced => Quad(Opaque, 0, 0, 1280, 720) with { Border = new SpriteBorder(4, 4, 4, 4) },
            Cover.Plain => Quad(null, 0, 0, 1280, 720),
            Cover.Text => Quad(Opaque, 0, 0, 1280, 720) with { Kind = DrawKind.Text, Text = "LOADING" },
            _ => Quad(Opaque, 0, 0, 1280, 720),
        };
        // The cover under test sits at index 2, so 2 means both earlier items are skipped. When it
        // is refused, the answer is 0, where a full opaque quad lies.
        DrawItem[] items = kind == Cover.First
            ? [cover, Quad(SeeThrough, 10, 10, 50, 50)]
            : [Quad(Opaque, 0, 0, 1280, 720), Quad(SeeThrough, 10, 10, 50, 50), cover, Quad(SeeThrough, 600, 300, 700, 400)];

        Assert.Equal(expected, CoveredItems.FirstShown(items, Window, t => t == Opaque));
    }

    [Fact]
    public void A_partial_redraw_needs_only_its_own_rectangle_covered()
    {
        DrawItem[] items = [Quad(SeeThrough, 0, 0, 1280, 720), Quad(Opaque, 100, 100, 300, 200), Quad(SeeThrough, 150, 150, 160, 160)];

        // This target spans x 120 to 220 and y 120 to 170, inside the opaque quad; starting at x
        // 50 instead leaves 50 to 100 uncovered.
        Assert.Equal(1, CoveredItems.FirstShown(items, new RectF(120, 120, 100, 50), t => t == Opaque));
        Assert.Equal(0, CoveredItems.FirstShown(items, new RectF(50, 120, 100, 50), t => t == Opaque));
    }
}
