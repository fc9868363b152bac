/*
 * Checks that GlyphSet.Build covers sample texts in four languages by default, and that it adds
 * characters found in texts passed to it.
 */
using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public class GlyphSetTests
{
    [Theory]
    [InlineData("Play again? Best: 12 steps")]
    [InlineData("Größe: Klein, Mittel, Groß – Schwierigkeit „Äußerst“")]
    [InlineData("¿Jugar otra vez? Añadir jugador, Difícil, Pequeño ¡Ganador!")]
    [InlineData("Ещё раз? Лучший результат: 12 ходов «Победитель» — ЁЖ")]
    public void Every_letter_of_the_four_languages_is_baked(string text)
    {
        var set = new HashSet<int>(GlyphSet.Build());
        foreach (var rune in text.EnumerateRunes())
            Assert.Contains(rune.Value, set);
    }

    [Fact]
    public void Characters_outside_the_ranges_come_from_the_texts_once_and_sorted()
    {
        // The star occurs three times over both texts but must come out once, and the newline not
        // at all.
        var codepoints = GlyphSet.Build(new[] { "★ ★", "\n★✓" });
        Assert.Contains('★', codepoints);
        Assert.Contains('✓', codepoints);
        Assert.DoesNotContain('\n', codepoints);
        // Holds only if the result is already free of duplicates and ascending.
        Assert.Equal(codepoints.Distinct().OrderBy(c => c), codepoints);
    }
}
