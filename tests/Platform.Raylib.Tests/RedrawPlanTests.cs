/*
 * Tests two planners with plain lists and rectangles in place of a window. RedrawGate compares a
 * draw list with the one last passed to Drawn; SwapHistory takes each frame's changed rectangles
 * with a buffer age and answers whether the whole window is needed, leaving the rectangles to draw
 * in Parts otherwise. Both keep state between calls, so each test makes its own and feeds it
 * frames in order, starting with a whole one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Rendering;
using Platform.Backends.Raylib.Rendering;

namespace Platform.Raylib.Tests;

/// <summary>
/// How much of a frame is drawn, without a window: what changed against the frame last shown (with an
/// extent that is the item's corners, texts as wide as they are long), and then what a back buffer of
/// each age lacks of it.
/// </summary>
public sealed class RedrawPlanTests
{
    private const int W = 1000, H = 500;

    /// <summary>An item by its corners; a text item is 10 pixels wide a letter from its left edge.</summary>
    private sealed record Item(float X, float Y, float Width, float Height, string? Text = null, RectF? Clip = null, float Red = 1f);

    private static DrawList List(params Item[] items) => List(Rgba.Black, items);

    // The builder fills draw lists from a scene; these tests fill them item by item.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Add")]
    internal static extern ref DrawItem AddItem(DrawList list);

    /// <summary>
    /// Bound by name and signature only when called, so renaming the setter in DrawList would still
    /// compile and then fail in the running tests.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Background")]
    private static extern void SetBackground(DrawList list, Rgba background);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_ScreenSize")]
    private static extern void SetScreenSize(DrawList list, Vector2 size);

    /// <summary>
    /// P0 is the item's X and Y, P1 lies a width further along and P3 a height further; FakeExtent
    /// reads the corners back in that order. Green and blue stay at 1, so Red alone makes a colour
    /// change.
    /// </summary>
    private static DrawList List(Rgba background, params Item[] items)
    {
        var list = new DrawList();
        SetBackground(list, background);
        SetScreenSize(list, new Vector2(W, H));
        foreach (var i in items)
        {
            // Add returns a reference into the list; without ref here the fields would be set on a
            // copy and lost.
            ref var d = ref AddItem(list);
            d.Kind = i.Text == null ? DrawKind.Quad : DrawKind.Text;
            d.Text = i.Text;
            d.Color = new Rgba(i.Red, 1f, 1f);
            d.P0 = new Vector2(i.X, i.Y);
            d.P1 = new Vector2(i.X + i.Width, i.Y);
            d.P2 = new Vector2(i.X + i.Width, i.Y + i.Height);
            d.P3 = new Vector2(i.X, i.Y + i.Height);
            d.HasClip = i.Clip != null;
            d.Clip = i.Clip ?? default;
        }
        return list;
    }

    /// <summary>
    /// Rebuilds the rectangle from P0, P1.X and P3.Y, which works only for unturned items such as
    /// List makes. Text width ignores the corners: "ab" is 20 wide and "abcdef" 60, even with an
    /// item Width of 0.
    /// </summary>
    private static RectF FakeExtent(DrawList list, int index)
    {
        ref readonly var d = ref list[index];
        var r = d.Kind == DrawKind.Text
            ? new RectF(d.P0.X, d.P0.Y, 10f * (d.Text ?? "").Length, d.P3.Y - d.P0.Y)
            : new RectF(d.P0.X, d.P0.Y, d.P1.X - d.P0.X, d.P3.Y - d.P0.Y);
        if (!d.HasClip)
            return r;
        // A clip that misses the item gives a zero size, not a negative one: A starts at x 10, so
        // a clip ending at 5 gives 5 - 10 = -5, raised to 0, and a change under it touches no
        // pixels.
        float x = MathF.Max(r.X, d.Clip.X), y = MathF.Max(r.Y, d.Clip.Y);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(r.XMax, d.Clip.XMax) - x), MathF.Max(0f, MathF.Min(r.YMax, d.Clip.YMax) - y));
    }

    private static readonly Item A = new(10, 10, 40, 30), B = new(300, 200, 50, 20), C = new(600, 100, 20, 20);

    /// <summary>
    /// Parts cover an item both where it was and where it is: A moved from x 10 to 30 spans 10 to
    /// 50 and 30 to 70, joined into one part 60 wide. Removing B from A, B, C expects C as well,
    /// since C takes B's place in the list. Four separate parts stay apart, while five become one
    /// rectangle from 0 to 410. Exactly half the window, 1000 x 250, is still drawn in parts; one
    /// row more makes it whole.
    /// </summary>
    public static TheoryData<string, DrawList, DrawList, Redraw, RectF[]> GateCases() => new()
    {
        { "nothing changed", List(A, B), List(A, B), Redraw.None, [] },
        { "an item removed", List(A, B, C), List(A, C), Redraw.Parts, [new(300, 200, 50, 20), new(600, 100, 20, 20)] },
        { "the last item removed", List(A, B), List(A), Redraw.Parts, [new(300, 200, 50, 20)] },
        { "two items swapped in order", List(A, B, C), List(B, A, C), Redraw.Parts, [new(10, 10, 40, 30), new(300, 200, 50, 20)] },
        { "a clip changed", List(A with { Clip = new RectF(0, 0, 20, 500) }), List(A with { Clip = new RectF(0, 0, 30, 500) }), Redraw.Parts, [new(10, 10, 20, 30)] },
        { "a clip that hides the change", List(A with { Clip = new RectF(0, 0, 5, 5) }), List(A with { Clip = new RectF(0, 0, 5, 5), Red = 0f }), Redraw.None, [] },
        { "a text that grows", List(new Item(100, 400, 0, 20, "ab")), List(new Item(100, 400, 0, 20, "abcdef")), Redraw.Parts, [new(100, 400, 60, 20)] },
        { "a colour changed", List(A, B), List(A, B with { Red = 0.5f }), Redraw.Parts, [new(300, 200, 50, 20)] },
        { "a moved item joins what it overlaps", List(A), List(A with { X = 30 }), Redraw.Parts, [new(10, 10, 60, 30)] },
        {
            "more parts than the limit are joined", List(Row(5, 0f)), List(Row(5, 0.5f)), Redraw.Parts,
            [new(0, 0, 410, 10)]
        },
        { "as many parts as the limit stay apart", List(Row(4, 0f)), List(Row(4, 0.5f)), Redraw.Parts, [new(0, 0, 10, 10), new(100, 0, 10, 10), new(200, 0, 10, 10), new(300, 0, 10, 10)] },
        { "just over half the window", List(new Item(0, 0, 1000, 251)), List(new Item(0, 0, 1000, 251, Red: 0f)), Redraw.Whole, [] },
        { "half the window", List(new Item(0, 0, 1000, 250)), List(new Item(0, 0, 1000, 250, Red: 0f)), Redraw.Parts, [new(0, 0, 1000, 250)] },
        { "a part off the window is cut to it", List(new Item(-50, 480, 100, 100)), List(new Item(-50, 480, 100, 100, Red: 0f)), Redraw.Parts, [new(0, 480, 50, 20)] },
        { "a new background", List(A), List(Rgba.White, A), Redraw.Whole, [] },
    };

    private static Item[] Row(int count, float red) => Enumerable.Range(0, count).Select(i => new Item(i * 100, 0, 10, 10, Red: red)).ToArray();

    [Theory]
    [MemberData(nameof(GateCases))]
    public void A_frame_draws_what_its_changed_items_touch_before_and_after(string name, DrawList shown, DrawList next, Redraw expected, RectF[] parts)
    {
        var gate = new RedrawGate(0);
        // With nothing shown before, the first plan is the whole window; Drawn then makes this
        // list the one the next plan is compared with.
        Assert.Equal(Redraw.Whole, gate.Plan(shown, W, H, true, false, FakeExtent));
        gate.Drawn(shown, 0);
        var plan = gate.Plan(next, W, H, true, false, FakeExtent);
        Assert.True(expected == plan, $"{name}: {plan}");
        // Sorted on both sides because the order of parts is left open. Cases expecting None or
        // Whole also check here that no parts are left over.
        Assert.Equal(parts.OrderBy(r => r.X).ThenBy(r => r.Y), gate.Parts.OrderBy(r => r.X).ThenBy(r => r.Y));
    }

    /// <summary>
    /// Each row differs from the first plan's W, H, focused and not minimised in one value, and the
    /// list stays the same, so only the window's state can cause the redraw.
    /// </summary>
    [Theory]
    [InlineData(W + 10, H, true, false)]
    [InlineData(W, H - 1, true, false)]
    [InlineData(W, H, false, false)]
    [InlineData(W, H, true, true)]
    public void A_new_window_size_focus_or_minimised_state_draws_the_whole_even_unchanged(int width, int height, bool focused, bool minimised)
    {
        var gate = new RedrawGate(0);
        var list = List(A, B);
        gate.Plan(list, W, H, true, false, FakeExtent);
        gate.Drawn(list, 0);
        Assert.Equal(Redraw.Whole, gate.Plan(list, width, height, focused, minimised, FakeExtent));
    }

    [Fact]
    public void A_still_screen_is_shown_again_every_refresh_and_otherwise_left_alone()
    {
        var gate = new RedrawGate(0);
        var list = List(A);
        gate.Plan(list, W, H, true, false, FakeExtent);
        gate.Drawn(list, 0);
        var plans = new List<Redraw>();
        // Runs just far enough to see a second refresh. RefreshFrames skipped frames precede each
        // shown one, so a value of 3 would give presents at 3 and 7, not at 3 and 6.
        for (int i = 0; i < 2 * RedrawGate.RefreshFrames + 2; i++)
        {
            var plan = gate.Plan(list, W, H, true, false, FakeExtent);
            plans.Add(plan);
            if (plan == Redraw.Present)
                gate.Shown(0);
            else
                gate.Skip();
        }
        Assert.Equal(new[] { RedrawGate.RefreshFrames, 2 * RedrawGate.RefreshFrames + 1 },
            plans.Select((p, i) => (p, i)).Where(x => x.p == Redraw.Present).Select(x => x.i));
    }

    /// <summary>
    /// Each covers only 100 pixels, and even all five joined stay far below half the window, so a
    /// whole answer for them comes from the age or a whole frame, not from the area.
    /// </summary>
    private static readonly RectF P1 = new(0, 0, 10, 10), P2 = new(100, 0, 10, 10), P3 = new(200, 0, 10, 10), P4 = new(300, 0, 10, 10), P5 = new(400, 0, 10, 10);

    /// <summary>
    /// Frames in turn: the age the driver reports, what the frame itself changed (null: all of it), and
    /// what must be drawn (null: the whole window).
    /// </summary>
    public static TheoryData<string, (int Age, RectF[]? Changed, RectF[]? Drawn)[]> AgeCases() => new()
    {
        { "age 0 is unknown", [(1, null, null), (0, [P1], null), (0, [P2], null)] },
        { "age 1 lacks this frame's changes", [(1, null, null), (1, [P1], [P1]), (1, [P2], [P2]), (1, [], [])] },
        { "age 2 lacks the frame before too", [(1, null, null), (1, [P1], [P1]), (2, [P2], [P1, P2]), (2, [P3], [P2, P3])] },
        { "age 3", [(1, null, null), (1, [P1], [P1]), (1, [P2], [P2]), (3, [P3], [P1, P2, P3])] },
        { "age 4", [(1, null, null), (1, [P1], [P1]), (1, [P2], [P2]), (1, [P3], [P3]), (4, [P4], [P1, P2, P3, P4])] },
        { "age 4 over five parts joins them", [(1, null, null), (1, [P1, P5], [P1, P5]), (1, [P2], [P2]), (1, [P3], [P3]), (4, [P4], [new(0, 0, 410, 10)])] },
        { "age 4 reaching back to a whole frame", [(1, null, null), (1, [P1], [P1]), (1, [P2], [P2]), (4, [P3], null)] },
        { "an age beyond the frames kept", [(1, null, null), (1, [P1], [P1]), (1, [P2], [P2]), (1, [P3], [P3]), (1, [P4], [P4]), (5, [P5], null)] },
        { "an age beyond the frames seen", [(1, null, null), (3, [P1], null)] },
        { "an empty frame still counts", [(1, null, null), (1, [P1], [P1]), (1, [], []), (3, [P2], [P1, P2])] },
        { "changes over half the window", [(1, null, null), (1, [new(0, 0, 1000, 200)], [new(0, 0, 1000, 200)]), (2, [new(0, 300, 1000, 60)], null)] },
        { "a negative age is unknown", [(1, null, null), (-1, [P1], null)] },
    };

    /// <summary>
    /// Age n means the buffer lacks this frame's changes and those of the n - 1 frames before. A
    /// whole frame within that reach forces a whole redraw, and so does age 5 even where all five
    /// frames are partial. Areas add up across frames: 1000 x 200 and 1000 x 60 make 260,000
    /// pixels, over the half of 250,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(AgeCases))]
    public void A_back_buffer_of_age_n_gets_the_changes_of_the_last_n_frames(string name, (int Age, RectF[]? Changed, RectF[]? Drawn)[] frames)
    {
        var history = new SwapHistory();
        for (int i = 0; i < frames.Length; i++)
        {
            var (age, changed, drawn) = frames[i];
            // Plan also records the frame, so even one that changed nothing must pass through it,
            // or later ages would reach back to the wrong frames.
            bool whole = history.Plan(age, changed, W, H);
            Assert.True((drawn == null) == whole, $"{name}, frame {i}: whole {whole}");
            if (drawn != null)
                Assert.True(drawn.OrderBy(r => r.X).SequenceEqual(history.Parts.OrderBy(r => r.X)),
                    $"{name}, frame {i}: drew {string.Join(" ", history.Parts)}");
        }
    }

    [Fact]
    public void After_a_new_window_size_only_buffers_drawn_since_count()
    {
        var history = new SwapHistory();
        history.Plan(1, null, W, H);
        history.Plan(1, [P1], W, H);
        history.Plan(1, [P2], W, H);
        // The buffer the driver hands back after the size changed holds a picture of the old size.
        Assert.True(history.Plan(2, [P3], W / 2, H));
        // A whole frame at the new size restarts the history: age 1 next needs only P4, while age
        // 3 after that covers P1, P4 and this frame.
        Assert.True(history.Plan(2, null, W / 2, H));
        Assert.False(history.Plan(1, [P4], W / 2, H));
        Assert.True(history.Plan(3, [P1], W / 2, H), "three frames back is the whole frame");
    }
}
