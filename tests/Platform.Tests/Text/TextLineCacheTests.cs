/*
 * Checks that TextLineCache reuses a text's laid-out lines from frame to frame and lays them out
 * again when its inputs change. Reuse is shown in two ways: the same object comes back, and the
 * count kept by Measure stands still. A test stands in for the drawing loop by calling Get for
 * what a frame draws and NextFrame between frames. TextWrapper supplies the expected line breaks.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public class TextLineCacheTests
{
    private int _Measured;

    // Every character is 10 units wide; each call is counted so a cache hit shows as no new measuring.
    private float Measure(string s)
    {
        _Measured++;
        return s.Length * 10f;
    }

    [Fact]
    public void A_steady_text_is_laid_out_once_and_gives_the_wrapped_lines_and_their_widths()
    {
        var cache = new TextLineCache();
        var first = cache.Get("one two three", 20f, 70f, wrap: true, Measure);
        int measured = _Measured;

        for (int frame = 0; frame < 3; frame++)
        {
            cache.NextFrame();
            Assert.Same(first, cache.Get("one two three", 20f, 70f, wrap: true, Measure));
        }

        Assert.Equal(measured, _Measured);
        Assert.Equal(TextWrapper.Wrap("one two three", 70f, s => s.Length * 10f), first.Lines);
        Assert.Equal(new[] { 70f, 50f }, first.Widths);
        // The bytes of a line end with a zero, so "one two" gives eight bytes.
        Assert.Equal("one two\0"u8.ToArray(), first.Utf8(0).ToArray());
    }

    [Theory]
    [InlineData("one two", 20f, 70f)]
    [InlineData("one two three", 24f, 70f)]
    [InlineData("one two three", 20f, 40f)]
    public void Changing_text_size_or_width_lays_the_text_out_again(string text, float size, float width)
    {
        // Each case changes one of the three inputs. Measure ignores the size, so 24 gives the
        // same line breaks as 20, yet a new layout is still required.
        var cache = new TextLineCache();
        var before = cache.Get("one two three", 20f, 70f, wrap: true, Measure);
        int measured = _Measured;

        var after = cache.Get(text, size, width, wrap: true, Measure);

        Assert.NotSame(before, after);
        Assert.True(_Measured > measured);
        Assert.Equal(TextWrapper.Wrap(text, width, s => s.Length * 10f), after.Lines);
    }

    [Fact]
    public void A_text_no_frame_drew_is_forgotten_and_measured_anew_when_it_returns()
    {
        var cache = new TextLineCache();
        var kept = cache.Get("kept", 20f, 100f, wrap: true, Measure);
        var dropped = cache.Get("dropped", 20f, 100f, wrap: true, Measure);

        cache.NextFrame();
        cache.Get("kept", 20f, 100f, wrap: true, Measure);
        cache.NextFrame();
        Assert.Same(kept, cache.Get("kept", 20f, 100f, wrap: true, Measure));
        // "dropped" was not asked for between the two NextFrame calls, so only "kept" is left. The
        // count has to be read before the next Get, which adds "dropped" again.
        Assert.Equal(1, cache.Count);

        Assert.NotSame(dropped, cache.Get("dropped", 20f, 100f, wrap: true, Measure));
    }

    [Fact]
    public void Unwrapped_text_keeps_its_line_breaks_and_ignores_the_box_width()
    {
        var cache = new TextLineCache();
        var lines = cache.Get("first\r\n\nthird line", 20f, 30f, wrap: false, Measure);

        Assert.Equal(new[] { "first", "", "third line" }, lines.Lines);
        Assert.Equal(new[] { 50f, 0f, 100f }, lines.Widths);
        Assert.Equal("third line\0"u8.ToArray(), lines.Utf8(2).ToArray());
        Assert.Equal("карта\0"u8.ToArray(), cache.Get("карта", 20f, 0f, wrap: false, Measure).Utf8(0).ToArray());
        // Without wrapping, a width of 500 finds the entry made at 30.
        Assert.Same(lines, cache.Get("first\r\n\nthird line", 20f, 500f, wrap: false, Measure));
    }
}
