using System.Text.Json;

namespace MemoryGame;

/// <summary>Holds the interface texts of the current language and reloads them when the language changes.</summary>
public class LanguageManager
{
    public delegate void Action(LanguageManager languageManager);

    public LanguageManager()
    {
        LanguageManagerInst = this;
        Init();
        if (Settings.SettingsInst != null)
        {
            Settings.SettingsInst.LanguageChanged -= Settings_LanguageChanged;
            Settings.SettingsInst.LanguageChanged += Settings_LanguageChanged;
        }
    }

    public static LanguageManager? LanguageManagerInst { get; private set; }

    public event Action? Updated;

    public Texts Texts { get; private set; } = new();

    /// <summary>Loads the texts of <see cref="Settings.Language"/> from the built-in resources.</summary>
    public void Init()
    {
        var language = Settings.SettingsInst?.Language ?? Settings.DefaultLanguage;
        if (!Settings.IsKnownLanguage(language))
            language = Settings.DefaultLanguage;
        Texts = LoadTexts(language);
    }

    /// <summary>The resource path of a language's texts.</summary>
    public static string TextsPath(string language) => string.Join("\\", "Texts", language, "texts");

    /// <summary>Reads one language's text asset; a key missing from it stays empty.</summary>
    public static Texts LoadTexts(string language)
    {
        var json = GameServices.LoadBuiltInText(TextsPath(language));
        return JsonSerializer.Deserialize<Texts>(json) ?? new Texts();
    }

    private void Settings_LanguageChanged(Settings settings)
    {
        Init();
        Updated?.Invoke(this);
    }

    internal static void ResetShared() => LanguageManagerInst = null;
}
