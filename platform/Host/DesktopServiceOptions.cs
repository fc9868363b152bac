using Platform.Assets;
using Platform.Audio;
using Platform.Storage;

namespace Platform.Host;

/// <summary>How the window build's services are made.</summary>
public sealed record DesktopServiceOptions
{
    public string AppName { get; init; } = "MemoryGame";

    /// <summary>The assets folder; found beside the executable or above the working folder when not given.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>The preference file; <c>prefs.json</c> in the user's configuration folder when not given.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The preference file already opened (and owned) by the program; made from <see cref="PrefsPath"/> when not given.</summary>
    public FilePrefMedium? PrefsFile { get; init; }

    /// <summary>The backend's audio; silent when none is given (no sound device).</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>The store page the review stand-in opens; the built-in settings' "StorePage" when not given.</summary>
    public string? StorePage { get; init; }
    public TimeSpan HttpTimeout { get; init; } = TimeSpan.FromSeconds(30);
    public Log? Log { get; init; }

    /// <summary>
    /// The start check: every file of the package is read whole (images decoded, texts parsed, clip
    /// headers read) and what is broken is listed in <see cref="HostServices.PackageProblems"/> and kept
    /// out, instead of the first broken catalog entry stopping the start.
    /// </summary>
    public bool CheckWholePackage { get; init; }

    /// <summary>
    /// The package's images already checked (the window build decodes them while its window opens);
    /// with none given, the start check decodes them itself.
    /// </summary>
    public CheckedImages? Images { get; init; }
}
