/*
 * Checks the text files of the four languages, the step-word endings and the reload on a language
 * change. The constructor resets the shared state and supplies the real assets; tests that need a
 * language also set preferences and then build Settings, followed by LanguageManager where texts
 * are shown.
 */
using System.Reflection;
using System.Text.Json;
using Game.Tests.Support;
using MemoryGame;
using Platform.Host;
using Platform.Storage;

namespace Game.Tests.Services;

public class TextsTests
{
    public TextsTests()
    {
        GameStateReset.All();
        GameServices.Current.BuiltIns = TestAssets.BuiltIns();
    }

    /// <summary>
    /// The property names of Texts serve as the list of required keys, so a new property is checked
    /// in each language without touching this line.
    /// </summary>
    private static readonly string[] TextKeys =
        typeof(Texts).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name).ToArray();

    [Theory]
    [InlineData("En")]
    [InlineData("De")]
    [InlineData("Ru")]
    [InlineData("Es")]
    public void Each_language_asset_holds_every_key_and_none_is_empty(string language)
    {
        // Pins the number of keys: adding or removing a Texts property means changing it here.
        Assert.Equal(73, TextKeys.Length);
        var json = GameServices.Current.LoadBuiltInText(LanguageManager.TextsPath(language));
        var keys = JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        // Looks in the raw JSON, so a key absent from the file is reported by name; blank values
        // are caught below through the loaded object.
        Assert.Equal(Array.Empty<string>(), TextKeys.Where(k => !keys.Contains(k)).ToArray());

        var texts = LanguageManager.LoadTexts(language);
        var empty = TextKeys.Where(k => string.IsNullOrWhiteSpace((string?)typeof(Texts).GetProperty(k)!.GetValue(texts))).ToList();
        Assert.Empty(empty);
    }

    // The step word as the HUD writes it: the language's Step text plus its ending.
    [Theory]
    [InlineData("En", new[] { "0 moves", "1 move", "2 moves", "5 moves", "11 moves", "21 moves", "22 moves" })]
    [InlineData("De", new[] { "0 Klicks", "1 Klick", "2 Klicks", "5 Klicks", "11 Klicks", "21 Klicks", "22 Klicks" })]
    [InlineData("Es", new[] { "0 intentos", "1 intento", "2 intentos", "5 intentos", "11 intentos", "21 intentos", "22 intentos" })]
    [InlineData("Ru", new[] { "0 ходов", "1 ход", "2 хода", "5 ходов", "11 ходов", "21 ход", "22 хода" })]
    public void The_step_word_reads_right_in_every_language(string language, string[] expected)
    {
        GameServices.Current.Prefs = PrefStore.InMemory(new Log());
        GameServices.Current.Prefs.SetString(PrefKeys.Lang, language);
        // Built only for their effect: each constructor makes its object the current one, which
        // StepsText relies on for the language and the word.
        _ = new Settings(null);
        _ = new LanguageManager();

        var counts = new[] { 0, 1, 2, 5, 11, 21, 22 };
        Assert.Equal(expected, counts.Select(PlayerStatView.StepsText));
    }

    /// <summary>
    /// The last digit decides, except that the tested numbers ending in 11 or 12 take "ов". So 21
    /// and 101 get no ending and 22 and 104 get "а", while 111 gets "ов" although it ends in 1.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(21, "")]
    [InlineData(101, "")]
    [InlineData(2, "а")]
    [InlineData(3, "а")]
    [InlineData(4, "а")]
    [InlineData(22, "а")]
    [InlineData(104, "а")]
    [InlineData(0, "ов")]
    [InlineData(5, "ов")]
    [InlineData(11, "ов")]
    [InlineData(12, "ов")]
    [InlineData(19, "ов")]
    [InlineData(25, "ов")]
    [InlineData(111, "ов")]
    [InlineData(112, "ов")]
    public void Russian_endings_follow_the_last_two_digits(int steps, string ending)
    {
        GameServices.Current.Prefs = PrefStore.InMemory(new Log());
        GameServices.Current.Prefs.SetString(PrefKeys.Lang, "Ru");
        _ = new Settings(null);
        Assert.Equal(ending, Linguo.EndingStepWord(steps));
    }

    [Fact]
    public void Changing_the_language_reloads_the_texts_and_tells_the_views_even_for_the_same_language()
    {
        GameServices.Current.Prefs = PrefStore.InMemory(new Log());
        var settings = new Settings(null);
        var manager = new LanguageManager();
        var updates = 0;
        manager.Updated += _ => updates++;
        var english = manager.Texts;

        // English is already in force, yet the manager must report once; the real change to German
        // below brings the count to 2.
        settings.Language = "En";
        Assert.Equal(1, updates);
        // Each language's file is parsed once and kept.
        Assert.Same(english, manager.Texts);
        Assert.Equal("En", GameServices.Current.Prefs.GetString(PrefKeys.Lang, "?"));

        settings.Language = "De";
        Assert.Equal(2, updates);
        Assert.Equal("Klick", manager.Texts.Step);
    }
}
