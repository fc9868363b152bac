/*
 * Checks how Settings reads, repairs and writes its preferences and when it raises its events.
 * Each test gets an empty in-memory store, placed in the shared services after a reset and before
 * Settings is built, since the constructor reads and writes it.
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Host;
using Platform.Storage;

namespace Game.Tests.Services;

public class SettingsTests
{
    private readonly PrefStore _prefs = PrefStore.InMemory(new Log());

    public SettingsTests()
    {
        GameStateReset.All();
        GameServices.Current.Prefs = _prefs;
    }

    [Fact]
    public void Defaults_on_an_empty_store_are_written_back()
    {
        var settings = new Settings(null);
        Assert.True(settings.Music);
        Assert.True(settings.Sound);
        Assert.Equal("En", settings.Language);
        Assert.False(settings.Instruction);
        Assert.True(settings.Advert);
        // The fallbacks -1 and "?" differ from the expected values, so a key that was never
        // written fails the check.
        Assert.Equal((1, 1, "En"), (_prefs.GetInt("MusicOn", -1), _prefs.GetInt("SoundsOn", -1), _prefs.GetString("Lang", "?")));
        Assert.Same(settings, Settings.SettingsInst);
    }

    /// <summary>
    /// Covers an unlisted code, a path-like value, an empty one and the right letters in the wrong
    /// case: the match is exact, so "en" is repaired to "En" too.
    /// </summary>
    [Theory]
    [InlineData("Fr")]
    [InlineData("..\\..\\secret")]
    [InlineData("")]
    [InlineData("en")]
    public void An_unknown_stored_language_falls_back_to_English_and_is_repaired(string stored)
    {
        _prefs.SetString("Lang", stored);
        GameServices.Current.BuiltIns = TestAssets.BuiltIns();
        var settings = new Settings(null);
        var manager = new LanguageManager();
        Assert.Equal("En", settings.Language);
        Assert.Equal("En", _prefs.GetString("Lang", "?"));
        Assert.Equal("move", manager.Texts.Step);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_stored_switch_counts_as_on_unless_zero(int stored, bool on)
    {
        _prefs.SetInt("MusicOn", stored);
        _prefs.SetInt("SoundsOn", stored);
        var settings = new Settings(null);
        Assert.Equal((on, on), (settings.Music, settings.Sound));
    }

    /// <summary>
    /// Sound is the one real change here; music, language and instruction are set to the defaults
    /// they already hold, and their events must still fire once each, in the order of the calls.
    /// </summary>
    [Fact]
    public void Every_setter_reports_also_an_equal_value()
    {
        var settings = new Settings(null);
        var heard = new List<string>();
        settings.MusicChanged += _ => heard.Add("music");
        settings.SoundChanged += _ => heard.Add("sound");
        settings.LanguageChanged += _ => heard.Add("lang");
        settings.InstructionChanged += _ => heard.Add("instruction");
        settings.Music = true;
        settings.Sound = false;
        settings.Language = "En";
        settings.Instruction = false;
        Assert.Equal(new[] { "music", "sound", "lang", "instruction" }, heard);
        Assert.Equal(0, _prefs.GetInt("SoundsOn", -1));
    }
}
