using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public class TextFitTests
{
    // Every character is half its glyph size wide.
    private static float Measure(float size, string s) => s.Length * size * 0.5f;

    [Theory]
    // Fits as asked: the size stays.
    [InlineData("one two", 200f, 50f, 20f, 10f, 20f)]
    // Two lines at 20 need 46 of height: two steps down are not enough, three are.
    [InlineData("one two three four", 100f, 40f, 20f, 10f, 16.612f)]
    // Never below the floor, even when the text still does not fit.
    [InlineData("one two three four five six seven eight", 60f, 20f, 20f, 15f, 15f)]
    // No floor: never shrinks.
    [InlineData("one two three four", 100f, 10f, 20f, 0f, 20f)]
    public void A_text_steps_down_until_its_lines_fit_but_not_below_its_floor(string text, float width, float height, float size, float floor, float expected)
    {
        Assert.Equal(expected, TextFit.Size(text, width, height, size, floor, wrap: true, Measure), 2);
    }
}
