/*
 * Checks rectangles built from corners or from a size, circles divided into equal sectors, and the
 * message carried by a failed Trace.Assert. Rectangle positions are compared with the tolerant
 * vector operator, sizes and angles exactly.
 */
using Brem.BremLib;

namespace Corelib.Tests.Geometry;

public class RectAndSectorTests
{
    [Fact]
    public void RectFromCornersKeepsItsCentreWhenResized()
    {
        var rect = new Rect(new Vector2(0f, 0f), new Vector2(4f, 2f));
        Assert.True(rect.Center == new Vector2(2f, 1f));
        Assert.Equal(4f, rect.Width);
        Assert.Equal(2f, rect.Height);

        rect.Width = 2f;
        // The width changes evenly on both sides of the centre at x = 2, giving 1 and 3.
        Assert.True(rect.BottomLeft == new Vector2(1f, 0f));
        Assert.True(rect.TopRight == new Vector2(3f, 2f));

        rect.Height = -2f; // stored as given
        Assert.Equal(-2f, rect.Height);
        // Half the height is -1, so the bottom edge is 1 - (-1) = 2 and lies above the centre.
        Assert.True(rect.BottomLeft == new Vector2(1f, 2f));
        Assert.True(rect.Center == new Vector2(2f, 1f));
    }

    [Fact]
    public void RectFromSizeIsCentredOnOrigin()
    {
        var rect = new Rect(4f, 6f);
        Assert.True(rect.BottomLeft == new Vector2(-2f, -3f));
        Assert.True(rect.TopRight == new Vector2(2f, 3f));
        Assert.True(rect.Center == Vector2.zero);
    }

    [Fact]
    public void SectorialCircle()
    {
        var circle = new SectorialCircle(4, new SimpleSectorFactory());
        Assert.Equal(90f, circle[0].Angle);
        Assert.Equal((ushort)3, circle[3].Index);
        Assert.Equal(0f, circle[3].Radius);
        Assert.Equal(270f, circle.SectorAngle(3));
        Assert.Equal(180f, circle.SectorAngle(circle[2]));
        // This sector has the index and angle of circle[2] but is not part of the circle, so the
        // result is 0 and not 180.
        Assert.Equal(0f, circle.SectorAngle(new CircleSector(90f, 2)));
        Assert.Throws<KeyNotFoundException>(() => circle[4]);

        var empty = new SectorialCircle(0, new SimpleSectorFactory());
        Assert.Equal(0f, empty.SectorAngle(new CircleSector(90f, 0)));
    }

    [Fact]
    public void TraceAssertThrowsWithTheCallersMessage()
    {
        Trace.Assert(true, "never");
        var ex = Assert.Throws<Exception>(() => Trace.Assert(false, "Broken contract"));
        Assert.Equal("Broken contract", ex.Message);
        var plain = Assert.Throws<Exception>(() => Trace.Assert(false));
        // The default text depends on the runtime and its language, so it is taken from a new
        // exception and not written out.
        Assert.Equal(new Exception().Message, plain.Message);
    }
}
