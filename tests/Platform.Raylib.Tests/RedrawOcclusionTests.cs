using Platform.Core;
using Platform.Rendering;

namespace Platform.Raylib.Tests;

/// <summary>
/// What a region of the window draws of a list: with each item's reach and the area it surely paints
/// over given as tables, items wholly under a later opaque picture or outside the region are left out,
/// and the region is cleared only when no opaque picture covers it.
/// </summary>
public sealed class RedrawOcclusionTests
{
    private static readonly RectF Window = new(0, 0, 1000, 500);

    /// <summary>Items bottom first: (reach, opaque area or empty); the region; which are drawn, and whether it is cleared.</summary>
    public static TheoryData<string, (RectF Reach, RectF Opaque)[], RectF, int[], bool> Cases() => new()
    {
        { "nothing opaque", [(new(10, 10, 50, 50), default), (new(20, 20, 50, 50), default)], Window, [0, 1], true },
        { "wholly under a later opaque picture", [(new(10, 10, 50, 50), default), (new(0, 0, 100, 100), new(0, 0, 100, 100))], Window, [1], true },
        { "partly under it", [(new(10, 10, 150, 50), default), (new(0, 0, 100, 100), new(0, 0, 100, 100))], Window, [0, 1], true },
        { "under an opaque picture drawn before it", [(new(0, 0, 100, 100), new(0, 0, 100, 100)), (new(10, 10, 50, 50), default)], Window, [0, 1], true },
        { "a window-wide opaque picture needs no clearing", [(new(10, 10, 50, 50), default), (Window, Window), (new(5, 5, 5, 5), default)], Window, [1, 2], false },
        { "an opaque picture under another is left out", [(new(0, 0, 100, 100), new(0, 0, 100, 100)), (new(0, 0, 200, 200), new(0, 0, 200, 200))], Window, [1], true },
        { "outside the region", [(new(10, 10, 50, 50), default), (new(500, 300, 50, 50), default)], new(400, 200, 300, 200), [1], true },
        { "covered where it meets the region", [(new(0, 0, 500, 100), default), (new(0, 0, 100, 100), new(0, 0, 100, 100))], new(20, 20, 50, 50), [1], false },
        { "an empty reach draws nothing", [(default, default), (new(10, 10, 5, 5), default)], Window, [1], true },
        {
            "the largest covers are kept",
            [(new(400, 100, 50, 50), default), (new(300, 0, 300, 300), new(300, 0, 300, 300)),
             .. Enumerable.Range(0, Occlusion.MaxCovers + 1).Select(i => (new RectF(i * 20, 400, 10, 10), new RectF(i * 20, 400, 10, 10)))],
            Window, Enumerable.Range(1, Occlusion.MaxCovers + 2).ToArray(), true
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_region_draws_what_touches_it_and_is_not_under_a_later_opaque_picture(string name, (RectF Reach, RectF Opaque)[] items, RectF region, int[] drawn, bool cleared)
    {
        var list = new DrawList();
        // The list itself only gives the count; the tables give the rest.
        var occlusion = new Occlusion();
        occlusion.Measure(Sized(list, items.Length), (_, i) => items[i].Reach, (_, i) => items[i].Opaque);
        bool clear = occlusion.Hide(region);
        var shown = Enumerable.Range(0, items.Length).Where(i => !occlusion.Hidden(i)).ToArray();
        Assert.True(drawn.SequenceEqual(shown), $"{name}: drew {string.Join(",", shown)}");
        Assert.True(cleared == clear, $"{name}: cleared {clear}");
    }

    private static DrawList Sized(DrawList list, int count)
    {
        for (int i = 0; i < count; i++)
            RedrawPlanTests.AddItem(list);
        return list;
    }
}
