namespace MemoryGame;

/// <summary>
/// The game's reads and writes of the preference store. Without a store (a test that does not care)
/// reads give the defaults and writes are dropped.
/// </summary>
public static class GamePrefs
{
    public static int GetInt(string key, int defaultValue) => GameServices.Current.Prefs?.GetInt(key, defaultValue) ?? defaultValue;
    public static float GetFloat(string key, float defaultValue) => GameServices.Current.Prefs?.GetFloat(key, defaultValue) ?? defaultValue;
    public static string GetString(string key, string defaultValue) => GameServices.Current.Prefs?.GetString(key, defaultValue) ?? defaultValue;
    public static void SetInt(string key, int value) => GameServices.Current.Prefs?.SetInt(key, value);
    public static void SetFloat(string key, float value) => GameServices.Current.Prefs?.SetFloat(key, value);
    public static void SetString(string key, string value) => GameServices.Current.Prefs?.SetString(key, value);
}
