using Platform.Assets;
using Platform.Host;
using Platform.Storage;

namespace MemoryGame;

/// <summary>
/// The host services the game's plain objects reach without a scene component of their own:
/// the preference store, the built-in resources and the log. Start-up puts them in; tests put in their own.
/// </summary>
public static class GameServices
{
    public static PrefStore? Prefs { get; set; }
    public static BuiltIns? BuiltIns { get; set; }
    public static Log? Log { get; set; }

    /// <summary>Takes the game's services and random numbers from the running host.</summary>
    public static void Use(HostServices services)
    {
        Prefs = services.Prefs;
        BuiltIns = services.BuiltIns;
        Log = services.Log;
        GameRandom.Source = new RngGameRandom(services.Rng);
    }

    public static string LoadBuiltInText(string path)
    {
        if (BuiltIns == null)
            throw new InvalidOperationException("The built-in resources are not set up.");
        return BuiltIns.LoadText(path).Text;
    }
}
