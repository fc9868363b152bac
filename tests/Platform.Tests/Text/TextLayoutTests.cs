using Platform.Core;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextLayoutTests
{
    // Every character is half its glyph size wide.
    private sealed class HalfWidths : ITextMeasure
    {
        public int Calls { get; private set; }

        public float Width(string text, float pixelSize)
        {
            Calls++;
            return text.Length * pixelSize * 0.5f;
        }
    }

    [Theory]
    // Fits as asked: the size stays.
    [InlineData("one two", 200f, 50f, 20f, 10f, 20f, 1)]
    // Two lines at 20 need 46 of height: two steps down are not enough, three are.
    [InlineData("one two three four", 100f, 40f, 20f, 10f, 16.612f, 2)]
    // Never below the floor, even when the text still does not fit.
    [InlineData("one two three four five six seven eight", 60f, 20f, 20f, 15f, 15f, 6)]
    // No floor: never shrinks.
    [InlineData("one two three four", 100f, 10f, 20f, 0f, 20f, 2)]
    // A floor not below the size: never shrinks either.
    [InlineData("one two three four", 100f, 10f, 20f, 20f, 20f, 2)]
    public void A_text_steps_down_until_its_lines_fit_but_not_below_its_floor(string text, float width, float height, float size, float floor, float expected, int lines)
    {
        var block = new TextLayout(new HalfWidths()).Fit(text, width, height, size, floor, wrap: true);
        Assert.Equal(expected, block.Size, 2);
        Assert.Equal(lines, block.Lines.Count);
        // The lines are measured at the size they are drawn at.
        for (int i = 0; i < block.Lines.Count; i++)
            Assert.Equal(block.Lines.Lines[i].Length * block.Size * 0.5f, block.Lines.Widths[i], 3);
    }

    [Theory]
    // At 20 the word is 130 wide in a box 110 wide: it shrinks to 16.6, where it is whole on one line.
    [InlineData(10f, 16.612f, false)]
    // A floor above that keeps it at the floor, split, rather than smaller.
    [InlineData(18f, 18f, true)]
    public void A_word_too_wide_for_its_box_shrinks_the_text_rather_than_break(float floor, float expected, bool split)
    {
        var block = new TextLayout(new HalfWidths()).Fit("Schwierigkeit", 110f, 100f, 20f, floor, wrap: true);
        Assert.Equal(expected, block.Size, 2);
        Assert.Equal(split, block.Lines.SplitsWord);
        Assert.Equal(split ? 2 : 1, block.Lines.Count);
    }

    [Theory]
    // Fits: nothing to say.
    [InlineData("one two", 200f, 50f, null)]
    // An unwrapped line wider than its box runs out at the side.
    [InlineData("one two three four", 100f, 50f, "a line is 180 wide in a box 100 wide at size 20")]
    // Three lines of 23 in a box 40 high run out at the bottom.
    [InlineData("a\nb\nc", 100f, 40f, "3 lines at size 20 need 69 of height, the box has 40")]
    public void A_block_says_where_it_runs_out_of_its_box(string text, float width, float height, string? expected)
    {
        var block = new TextLayout(new HalfWidths()).Fit(text, width, height, 20f, 0f, wrap: false);
        Assert.Equal(expected, block.Overflow(width, height));
        Assert.Equal(expected == null, block.FitsIn(width, height));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 22f)]
    [InlineData(0.5f, 0.5f, 30f, 38f)]
    [InlineData(1f, 1f, 50f, 56f)]
    public void Lines_are_placed_by_the_alignment_in_whole_pixels(float alignX, float alignY, float firstX, float firstY)
    {
        // Two lines at 20 ("abcd" 40 wide, "ab" 20 wide), 23 apart, in a box 80 x 80 at (10, 20).
        var block = new TextLayout(new HalfWidths()).Fit("abcd\nab", 80f, 80f, 20f, 0f, wrap: false);
        var box = new RectF(10f, 20f, 80f, 80f);

        var first = block.LineOrigin(0, box, alignX, alignY);
        Assert.Equal(firstX, first.X);
        Assert.Equal(firstY, first.Y);
        var bounds = block.Bounds(box, alignX, alignY);
        Assert.Equal(40f, bounds.Width);
        Assert.Equal(first.Y, bounds.Y);
        Assert.Equal(block.LineOrigin(1, box, alignX, alignY).Y + 23f - first.Y, bounds.Height);
    }

    [Fact]
    public void A_steady_text_is_measured_once_across_frames_and_again_after_a_frame_without_it()
    {
        var measure = new HalfWidths();
        var layout = new TextLayout(measure);
        var first = layout.Fit("one two three four", 100f, 40f, 20f, 10f, wrap: true);
        int calls = measure.Calls;
        layout.NextFrame();
        Assert.Same(first.Lines, layout.Fit("one two three four", 100f, 40f, 20f, 10f, wrap: true).Lines);
        Assert.Equal(calls, measure.Calls);

        layout.NextFrame();
        layout.NextFrame();
        layout.Fit("one two three four", 100f, 40f, 20f, 10f, wrap: true);
        Assert.True(measure.Calls > calls);
    }
}
