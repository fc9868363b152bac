using System.Runtime.CompilerServices;
using Platform.Assets;
using Platform.Host;
using Platform.Storage;

namespace MemoryGame;

/// <summary>
/// What one running game shares among its plain objects: the host's preference store, built-in resources,
/// log and random numbers, and the game-wide instances (settings, texts, environment, logic, info, the
/// support notifier, the class-wide game values). Each host hands out its own set (<see cref="Of"/>), so
/// several games run side by side in one process; the class-wide accessors the game code uses
/// (<see cref="Settings.SettingsInst"/>, <see cref="GameRandom.Source"/>, ...) read the set of the game
/// the calling thread runs (<see cref="Current"/>). A game runs on the one thread that drives its host.
/// </summary>
public sealed class GameServices
{
    [ThreadStatic] private static GameServices? _Current;

    private static readonly ConditionalWeakTable<HostServices, GameServices> _OfHost = new();

    private GameServices(HostServices? host)
    {
        Prefs = host?.Prefs;
        BuiltIns = host?.BuiltIns;
        Log = host?.Log;
        Random = new RngGameRandom(host?.Rng ?? new Rng());
    }

    /// <summary>The set of the game this thread runs; a thread that runs none gets a bare set of its own.</summary>
    public static GameServices Current => _Current ??= new GameServices(null);

    public PrefStore? Prefs { get; set; }
    public BuiltIns? BuiltIns { get; set; }
    public Log? Log { get; set; }
    public IGameRandom Random { get; set; }

    internal LanguageTexts LanguageTexts { get; set; } = new();
    internal GameLogicEnv.Values LogicEnv { get; } = new();
    internal Settings? Settings { get; set; }
    internal Settings.Action? SettingsInited { get; set; }
    internal LanguageManager? Languages { get; set; }
    internal GameEnv? Env { get; set; }
    internal InstructionEnv? InstructionEnv { get; set; }
    internal GameLogic? Logic { get; set; }
    internal Info? Info { get; set; }
    internal WebSupport? WebSupport { get; set; }
    internal FontManager? Fonts { get; set; }

    /// <summary>The set the host hands out to its game: made on the first call, the same one after.</summary>
    public static GameServices Of(HostServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return _OfHost.GetValue(services, host => new GameServices(host));
    }

    /// <summary>Makes the host's set the one this thread's game code reaches, and returns it.</summary>
    public static GameServices Use(HostServices services) => Of(services).MakeCurrent();

    /// <summary>A bare set, with no host behind it, made current: a fresh start for a game without a scene.</summary>
    public static GameServices UseNew() => new GameServices(null).MakeCurrent();

    /// <summary>Makes this set the one this thread's game code reaches.</summary>
    public GameServices MakeCurrent()
    {
        _Current = this;
        return this;
    }

    public string LoadBuiltInText(string path)
    {
        if (BuiltIns == null)
            throw new InvalidOperationException("The built-in resources are not set up.");
        return BuiltIns.LoadText(path).Text;
    }
}
