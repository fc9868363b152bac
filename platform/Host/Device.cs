using System.Globalization;
using System.Net.NetworkInformation;
using Platform.Storage;

namespace Platform.Host;

/// <summary>
/// Facts about this machine, read when asked: the system language, network reachability, and an
/// identifier for this installation. The identifier is random, made once and kept in the
/// preferences, never taken from hardware.
/// </summary>
public sealed class Device
{
    /// <summary>Preference key of the identifier, under a prefix the game's own keys never use.</summary>
    public const string IdKey = "__deviceId";

    private readonly PrefStore _Prefs;
    private readonly Func<SystemLanguage> _Language;
    private readonly Func<bool> _NetworkAvailable;

    /// <param name="language">Where the system language comes from; the UI culture by default.</param>
    /// <param name="networkAvailable">Whether a network is up; the operating system's answer by default.</param>
    public Device(PrefStore prefs, Func<SystemLanguage>? language = null, Func<bool>? networkAvailable = null)
    {
        _Prefs = prefs;
        _Language = language ?? (() => LanguageOf(CultureInfo.CurrentUICulture));
        _NetworkAvailable = networkAvailable ?? SystemNetworkAvailable;
    }

    public SystemLanguage SystemLanguage => _Language();

    public Reachability Reachability =>
        _NetworkAvailable() ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;

    public string Id
    {
        get
        {
            var id = _Prefs.GetString(IdKey, "");
            if (id.Length == 32 && id.All(char.IsAsciiHexDigitLower))
                return id;
            id = Guid.NewGuid().ToString("N");
            _Prefs.SetString(IdKey, id);
            return id;
        }
    }

    public static SystemLanguage LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "de" => SystemLanguage.German,
        "ru" => SystemLanguage.Russian,
        "es" => SystemLanguage.Spanish,
        _ => SystemLanguage.Other,
    };

    private static bool SystemNetworkAvailable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
        catch (PlatformNotSupportedException)
        {
            return false;
        }
    }
}
