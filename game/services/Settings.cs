namespace MemoryGame;

/// <summary>
/// The user's settings and the run-time flags. Music, sounds and language live in the preference store
/// and every setter raises its event, also for an equal value, so buttons and views can simply follow.
/// </summary>
public class Settings
{
    public delegate void Action(Settings settings);

    public const string DefaultLanguage = "En";

    /// <summary>The interface languages there are texts for.</summary>
    public static readonly IReadOnlyList<string> Languages = new[] { "En", "De", "Ru", "Es" };

    private readonly MusicManager? _musicManager;
    private bool _music;
    private bool _sound;
    private string _language = DefaultLanguage;
    private bool _instruction;

    public Settings(MusicManager? musicManager)
    {
        Advert = true;
        _musicManager = musicManager;
        if (GameServices.Current.Prefs is { } prefs)
            StoredRanges.DropImpossible(prefs, GameServices.Current.Log);
        Music = GamePrefs.GetInt(PrefKeys.MusicOn, 1) != 0;
        Sound = GamePrefs.GetInt(PrefKeys.SoundsOn, 1) != 0;
        // A stored code that is not one of ours (a damaged or edited file) would name a text asset that
        // does not exist and stop the game at every start, so it falls back to English and is repaired.
        var stored = GamePrefs.GetString(PrefKeys.Lang, DefaultLanguage);
        Language = IsKnownLanguage(stored) ? stored : DefaultLanguage;
        SettingsInst = this;
        GameServices.Current.SettingsInited?.Invoke(this);
    }

    public static Settings? SettingsInst
    {
        get => GameServices.Current.Settings;
        private set => GameServices.Current.Settings = value;
    }

    public static event Action? Inited
    {
        add => GameServices.Current.SettingsInited += value;
        remove => GameServices.Current.SettingsInited -= value;
    }

    public event Action? MusicChanged;
    public event Action? SoundChanged;
    public event Action? InstructionChanged;
    public event Action? LanguageChanged;

    public bool Music
    {
        get => _music;
        set
        {
            _music = value;
            if (_musicManager != null)
            {
                if (value) _musicManager.PlaySource();
                else _musicManager.StopSource();
            }
            GamePrefs.SetInt(PrefKeys.MusicOn, value ? 1 : 0);
            MusicChanged?.Invoke(this);
        }
    }

    public bool Sound
    {
        get => _sound;
        set
        {
            _sound = value;
            GamePrefs.SetInt(PrefKeys.SoundsOn, value ? 1 : 0);
            SoundChanged?.Invoke(this);
        }
    }

    /// <summary>
    /// The interface language; only the four known codes are taken, anything else becomes "En". A
    /// language whose texts cannot load is not taken: the language stays as it was and nothing is
    /// stored, so a stored choice survives a damaged package and no later start is left without texts.
    /// </summary>
    public string Language
    {
        get => _language;
        set
        {
            var code = IsKnownLanguage(value) ? value : DefaultLanguage;
            if (LanguageManager.CanLoad(code))
            {
                _language = code;
                GamePrefs.SetString(PrefKeys.Lang, code);
            }
            LanguageChanged?.Invoke(this);
        }
    }

    /// <summary>The tutorial switch; not stored.</summary>
    public bool Instruction
    {
        get => _instruction;
        set
        {
            _instruction = value;
            InstructionChanged?.Invoke(this);
        }
    }

    public bool Advert { get; set; }
    public int TotalGames { get; set; }
    public bool FirstRun { get; set; }
    public bool AskedAboutReview { get; set; }

    public static bool IsKnownLanguage(string? code) => code != null && Languages.Contains(code);
}
