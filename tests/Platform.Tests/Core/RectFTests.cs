using Platform.Core;

namespace Platform.Tests.Core;

public class RectFTests
{
    [Theory]
    // a, b -> whether they overlap, their intersection, their union
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, true, 5, 5, 5, 5, 0, 0, 15, 15)]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false, 10, 0, 0, 10, 0, 0, 20, 10)] // touching edges share no area
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, false, 20, 20, 0, 0, 0, 0, 25, 25)] // apart: an empty intersection
    [InlineData(0, 0, 10, 10, 2, 2, 3, 3, true, 2, 2, 3, 3, 0, 0, 10, 10)] // one inside the other
    public void Overlap_intersection_and_union(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh,
        bool overlaps, float ix, float iy, float iw, float ih, float ux, float uy, float uw, float uh)
    {
        var a = new RectF(ax, ay, aw, ah);
        var b = new RectF(bx, by, bw, bh);
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
        Assert.Equal(new RectF(ix, iy, iw, ih), a.Intersect(b));
        Assert.Equal(new RectF(ux, uy, uw, uh), a.Union(b));
    }
}
