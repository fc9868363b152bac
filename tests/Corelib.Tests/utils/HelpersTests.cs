/*
 * Covers the small array, number, string, byte and random text helpers, each with direct calls and
 * fixed expected values. The cases concentrate on the edges: empty input, zero and negative
 * numbers, equal parts and empty keys or alphabets. The helpers share no state here, so the tests
 * can be read and changed one by one.
 */
using Brem.BremLib;
using Brem.BremLib.Helpers;

namespace Corelib.Tests.Utils;

public class HelpersTests
{
    [Fact]
    public void ArrayText_SeparatesValuesByBlankAndRowsByLineFeed()
    {
        Assert.Equal("1 -2\n30 4", ArrayHelper.ToString(new[,] { { 1, -2 }, { 30, 4 } }));
        // Without rows there is no text at all, even though the array has three columns.
        Assert.Equal("", ArrayHelper.ToString(new int[0, 3]));
    }

    /// <summary>
    /// The sign stays on each digit, so -45 gives -5 and -4. Zero still has one digit instead of an
    /// empty result.
    /// </summary>
    [Theory]
    [InlineData(907, new[] { 7, 0, 9 })]
    [InlineData(-45, new[] { -5, -4 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(-9, new[] { -9 })]
    public void Digits_StartFromTheLeastSignificant(int number, int[] digits)
    {
        Assert.Equal(digits, Numbers.Decomposite(number));
    }

    [Fact]
    public void Decomposition_IsGreedyAndSortsThePartsInPlace()
    {
        var parts = new List<int> { 1, 5, 10, 50 };
        Dictionary<int, int> amounts = Numbers.Decomposite(87, parts);

        // 87 is 50 + 3*10 + 5 + 2*1. The caller's own list is left sorted from large to small, so
        // pass a copy if its order matters.
        Assert.Equal(new[] { 50, 10, 5, 1 }, parts);
        Assert.Equal(new[] { 50, 10, 5, 1 }, amounts.Keys);
        Assert.Equal(new[] { 1, 3, 1, 2 }, amounts.Values);
    }

    [Fact]
    public void Decomposition_ZeroPartTakesNothingAndEqualPartsFail()
    {
        Dictionary<int, int> amounts = Numbers.Decomposite(7, new List<int> { 0, 2 });
        // 2 fits three times into 7, and the rest of 1 is dropped without an error. The part 0
        // gets the amount 0 instead of a division by zero.
        Assert.Equal(3, amounts[2]);
        Assert.Equal(0, amounts[0]);

        // The parts are the dictionary's keys, so a repeated part can't be stored twice.
        Assert.Throws<ArgumentException>(() => Numbers.Decomposite(7, new List<int> { 2, 2 }));
    }

    /// <summary>
    /// A zero divider gives 0 instead of throwing, and -7 by 2 gives -3, not -4.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(7, 2, 3)]
    [InlineData(-7, 2, -3)]
    [InlineData(7, -1, -7)]
    public void WholeAmount_TruncatesTowardZero(int number, int divider, int expected)
    {
        Assert.Equal(expected, Numbers.WholeAmountOfNumbers(number, divider));
    }

    /// <summary>
    /// The amount is the new width of a blank, not an addition to it. Zero and negative amounts
    /// both remove the blank.
    /// </summary>
    [Theory]
    [InlineData("a b", 3, "a   b")]
    [InlineData("a b c", 2, "a  b  c")]
    [InlineData("a b", 0, "ab")]
    [InlineData("a b", -1, "ab")]
    public void IncreaseSpaces_WidensEveryBlank(string text, int amount, string expected)
    {
        Assert.Equal(expected, StringsHelper.IncreaseSpaces(text, amount));
    }

    [Fact]
    public void Xor_TwiceWithTheSameKeyRestoresTheBuffer()
    {
        byte[] original = { 0, 1, 2, 250, 255, 7 };
        byte[] buffer = (byte[])original.Clone();

        ByteHelper.XorEncode(buffer, "k\u0142y");
        Assert.Equal((byte)(0 ^ 'k'), buffer[0]);
        // The second key character is U+0142, which doesn't fit into a byte. Only its low byte
        // 0x42 takes part.
        Assert.Equal((byte)(1 ^ 0x42), buffer[1]);
        Assert.NotEqual(original, buffer);

        ByteHelper.XorEncode(buffer, "k\u0142y");
        Assert.Equal(original, buffer);
    }

    [Fact]
    public void Xor_RefusesAnEmptyKeyButLeavesAnEmptyBufferAlone()
    {
        ByteHelper.XorEncode([], "");
        Assert.Throws<ArgumentException>(() => ByteHelper.XorEncode([1], ""));
    }

    [Fact]
    public void RandomString_DrawsFromTheGivenAlphabet()
    {
        Assert.Equal("", RandomString.Generate(0));
        Assert.Equal("aaaa", RandomString.Generate(4, "a"));
        string text = RandomString.Generate(200);
        Assert.Equal(200, text.Length);
        Assert.All(text, c => Assert.Contains(c, "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789"));
        // The empty alphabet fails as soon as one character has to be drawn from it.
        Assert.Throws<IndexOutOfRangeException>(() => RandomString.Generate(1, ""));
    }
}
