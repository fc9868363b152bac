using System.Reflection;
using Platform.Assets;

namespace MemoryGame;

/// <summary>
/// Holds the interface texts of the current language and reloads them when the language changes. Each
/// language's file is read once; one that cannot be read or parsed is reported once and not offered
/// (<see cref="CanLoad"/>), and keys missing from a file are reported once.
/// </summary>
public class LanguageManager
{
    public delegate void Action(LanguageManager languageManager);

    private static readonly string[] _Keys = typeof(Texts).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string) && p.CanWrite).Select(p => p.Name).ToArray();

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

    public static LanguageManager? LanguageManagerInst
    {
        get => GameServices.Current.Languages;
        private set => GameServices.Current.Languages = value;
    }

    public event Action? Updated;

    public Texts Texts { get; private set; } = new();

    /// <summary>Loads the texts of <see cref="Settings.Language"/> from the built-in resources.</summary>
    public void Init()
    {
        var language = Settings.SettingsInst?.Language ?? Settings.DefaultLanguage;
        if (!Settings.IsKnownLanguage(language) || !CanLoad(language))
            language = Settings.DefaultLanguage;
        Texts = LoadTexts(language);
    }

    /// <summary>The resource path of a language's texts.</summary>
    public static string TextsPath(string language) => string.Join("\\", "Texts", language, "texts");

    /// <summary>
    /// Reads one language's text asset; a key missing from it stays empty. A file that cannot be read
    /// or is not a texts object throws <see cref="InvalidDataException"/> (or <see cref="FileNotFoundException"/>),
    /// at every call: the file is tried only once.
    /// </summary>
    public static Texts LoadTexts(string language)
    {
        var services = GameServices.Current;
        return LoadTexts(services.LanguageTexts, services.BuiltIns, services.Log, language);
    }

    /// <summary>As <see cref="LoadTexts(string)"/>, into <paramref name="read"/> from <paramref name="builtIns"/>.</summary>
    public static Texts LoadTexts(LanguageTexts read, BuiltIns? builtIns, Platform.Host.Log? log, string language)
    {
        if (read.Failed.TryGetValue(language, out var failure))
            throw new InvalidDataException(failure);
        if (read.Read.TryGetValue(language, out var known))
            return known;
        try
        {
            var texts = Read(builtIns, log, language);
            read.Read[language] = texts;
            return texts;
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or IOException or UnauthorizedAccessException)
        {
            read.Failed[language] = e.Message;
            throw;
        }
    }

    /// <summary>
    /// Whether a language's texts load; a language whose texts do not is reported once. English always
    /// counts: the start check refuses a package without it.
    /// </summary>
    public static bool CanLoad(string language)
    {
        // Without built-in resources (a bare test) there is nothing to judge by.
        var services = GameServices.Current;
        if (language == Settings.DefaultLanguage || services.BuiltIns == null)
            return true;
        try
        {
            LoadTexts(language);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or IOException or UnauthorizedAccessException)
        {
            if (services.LanguageTexts.Reported.Add(language))
                services.Log?.Warn($"{e.Message.TrimEnd('.')}; {language} is not offered, the game shows English instead.");
            return false;
        }
    }

    /// <summary>Marks a language's failure as reported already (the start check has said it).</summary>
    public static void Reported(string language) => GameServices.Current.LanguageTexts.Reported.Add(language);

    public static string TextsFile(string language) => $"{BuiltIns.FolderName}/Texts/{language}/texts.json";

    private static Texts Read(BuiltIns? builtIns, Platform.Host.Log? log, string language)
    {
        var path = TextsPath(language);
        var json = (builtIns ?? throw new InvalidOperationException("The built-in resources are not set up.")).LoadText(path).Text;
        var texts = JsonRecords.Read(json, GameJsonContext.Default.Texts, TextsFile(language));
        var missing = MissingKeys(json);
        if (missing.Count > 0)
            log?.Warn($"{TextsFile(language)} lacks {missing.Count} text(s), shown blank: {string.Join(", ", missing)}.");
        return texts;
    }

    private static List<string> MissingKeys(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json, new System.Text.Json.JsonDocumentOptions
        {
            CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        return _Keys.Where(k => !doc.RootElement.TryGetProperty(k, out _)).ToList();
    }

    private void Settings_LanguageChanged(Settings settings)
    {
        Init();
        Updated?.Invoke(this);
    }
}
