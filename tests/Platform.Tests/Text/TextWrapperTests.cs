/*
 * Pins down how TextWrapper breaks text: at line feeds, at spaces, and inside a word only when the
 * word alone exceeds the limit. Measure makes a limit of 50 mean five characters.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public class TextWrapperTests
{
    // Every character is 10 units wide, so the limits below are easy to read.
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("first\nsecond line", 1000f, new[] { "first", "second line" })]
    [InlineData("a  b", 1000f, new[] { "a b" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("Schwierigkeit", 50f, new[] { "Schwi", "erigk", "eit" })]
    [InlineData("go Schwierigkeit", 50f, new[] { "go", "Schwi", "erigk", "eit" })]
    public void Wraps_at_spaces_and_splits_only_words_too_wide(string text, float width, string[] expected)
    {
        // "Schwierigkeit" has 13 characters, so at 50 it splits into 5, 5 and 3. After "go" it
        // starts on a line of its own instead of filling the rest of that line.
        Assert.Equal(expected, TextWrapper.Wrap(text, width, Measure));
    }

    [Theory]
    [InlineData("one two three", 70f, false)]
    [InlineData("go Schwierigkeit", 50f, true)]
    [InlineData("first\nSchwierigkeit", 50f, true)]
    public void Says_when_a_word_had_to_be_split(string text, float width, bool expected)
    {
        // The flag covers the whole text: a split after a line feed counts too.
        TextWrapper.Wrap(text, width, Measure, out var split);
        Assert.Equal(expected, split);
    }

    [Fact]
    public void No_line_is_wider_than_the_limit_unless_it_is_a_single_character()
    {
        var lines = TextWrapper.Wrap("Перевернуть две карточки подряд и найти пару", 55f, Measure);
        Assert.All(lines, l => Assert.True(Measure(l) <= 55f || l.Length == 1, l));
        // Spaces are removed on both sides because a line break swallows the space it replaces.
        Assert.Equal("Перевернуть две карточки подряд и найти пару".Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
