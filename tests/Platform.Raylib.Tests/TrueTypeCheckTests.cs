using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public class TrueTypeCheckTests
{
    private static byte[] RealFont() => File.ReadAllBytes(new FontLocator().Find()!);

    [Fact]
    public void The_system_font_is_usable()
    {
        Assert.True(TrueTypeCheck.IsUsable(RealFont(), out var problem), problem);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    [InlineData(5000)]
    [InlineData(200_000)]
    public void A_cut_off_font_is_refused(int keep)
    {
        var font = RealFont();
        Assert.False(TrueTypeCheck.IsUsable(font.AsSpan(0, Math.Min(keep, font.Length - 1)), out var problem));
        Assert.NotEqual("", problem);
    }

    [Theory]
    [InlineData("not a font at all, just some text")]
    [InlineData("ttcf\0\0\0\0\0\0\0\u0001\u00ff\u00ff\u00ff\u00ff")]
    public void Other_bytes_are_refused(string text)
    {
        Assert.False(TrueTypeCheck.IsUsable(System.Text.Encoding.Latin1.GetBytes(text), out _));
    }

    [Fact]
    public void A_table_pointing_past_the_end_is_refused()
    {
        var font = RealFont();
        // The first table record's length field: make it reach far beyond the file.
        font[12 + 12] = 0x7F;
        Assert.False(TrueTypeCheck.IsUsable(font, out var problem));
        Assert.Contains("outside", problem);
    }
}
