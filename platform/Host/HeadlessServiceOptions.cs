using Platform.Audio;
using Platform.Storage;

namespace Platform.Host;

/// <summary>How a test's services are made; every default is a test double with fixed answers.</summary>
public sealed record HeadlessServiceOptions
{
    /// <summary>An assets folder to load the catalog and built-ins from; none gives an empty catalog.</summary>
    public string? AssetsRoot { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The preference medium; a fresh in-memory one by default.</summary>
    public IPrefMedium? Prefs { get; init; }
    public IAudioBackend? Audio { get; init; }
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public bool Online { get; init; } = true;
    public Log? Log { get; init; }
}
