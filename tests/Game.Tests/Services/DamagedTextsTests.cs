/*
 * Gives the game a temporary asset folder with the real English texts and a German file that
 * cannot be parsed, then checks the language, the store and the log. The constructor builds the
 * folder and points the shared services at it for each test; Dispose undoes both.
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Assets;
using Platform.Host;
using Platform.Storage;

namespace Game.Tests.Services;

/// <summary>A language whose texts file is damaged: never taken, never stored, said once.</summary>
public sealed class DamagedTextsTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance, so runs side by side never share or delete each other's
    /// files.
    /// </summary>
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "texts-" + Guid.NewGuid().ToString("N"));
    private readonly PrefStore _Prefs = PrefStore.InMemory(new Log());
    private readonly Log _Log = new();

    public DamagedTextsTests()
    {
        GameStateReset.All();
        var english = Path.Combine(_Folder, "Texts", "En");
        Directory.CreateDirectory(english);
        File.Copy(Path.Combine(TestAssets.Root, BuiltIns.FolderName, "Texts", "En", "texts.json"), Path.Combine(english, "texts.json"));
        Directory.CreateDirectory(Path.Combine(_Folder, "Texts", "De"));
        // The JSON ends right after a key, so parsing it must fail.
        File.WriteAllText(Path.Combine(_Folder, "Texts", "De", "texts.json"), "{ \"Step\": ");
        GameServices.Current.Prefs = _Prefs;
        GameServices.Current.BuiltIns = new BuiltIns(_Folder);
        GameServices.Current.Log = _Log;
    }

    public void Dispose()
    {
        GameServices.Current.Log = null;
        GameStateReset.All();
        Directory.Delete(_Folder, recursive: true);
    }

    [Fact]
    public void Choosing_it_keeps_the_language_and_stores_nothing()
    {
        var settings = new Settings(null);
        var manager = new LanguageManager();
        int changes = 0;
        settings.LanguageChanged += _ => changes++;

        settings.Language = "De";
        // The second try must raise the event again but add no second log line.
        settings.Language = "De";

        Assert.Equal(("En", "En", "move"), (settings.Language, _Prefs.GetString(PrefKeys.Lang, "?"), manager.Texts.Step));
        // The views still hear of it, so a language button that was pressed shows the language in force.
        Assert.Equal(2, changes);
        Assert.Contains("De is not offered", Assert.Single(_Log.Lines));
    }

    [Fact]
    public void A_stored_choice_of_it_starts_in_English_and_survives_for_a_mended_package()
    {
        // Stored before Settings is built, because the constructor reads the stored language.
        _Prefs.SetString(PrefKeys.Lang, "De");
        var settings = new Settings(null);
        var manager = new LanguageManager();

        Assert.Equal(("En", "move"), (settings.Language, manager.Texts.Step));
        // An unknown code such as "Fr" is overwritten with "En" in the store, but a known language
        // with damaged texts keeps its entry.
        Assert.Equal("De", _Prefs.GetString(PrefKeys.Lang, "?"));
        Assert.Single(_Log.Lines);
    }
}
