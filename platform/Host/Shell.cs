using System.ComponentModel;

namespace Platform.Host;

/// <summary>
/// Hands web addresses to the system browser. Only addresses that parse as absolute http or https
/// are passed on, as one argument to the platform's opener, never through a shell; anything else
/// is logged and ignored.
/// </summary>
public sealed class Shell
{
    private readonly Log _Log;
    private readonly IProcessStarter _Starter;

    public Shell(Log log, IProcessStarter? starter = null)
    {
        _Log = log;
        _Starter = starter ?? new SystemProcessStarter();
    }

    /// <summary>True when the browser was started.</summary>
    public bool OpenUrl(string? url)
    {
        if (!TryParseWebAddress(url, out var uri))
        {
            _Log.Warn($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        var (opener, leading) = Opener();
        try
        {
            _Starter.Start(opener, [.. leading, uri.AbsoluteUri]);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _Log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static bool TryParseWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    private static (string, string[]) Opener()
    {
        if (OperatingSystem.IsWindows())
            return ("rundll32", ["url.dll,FileProtocolHandler"]);
        if (OperatingSystem.IsMacOS())
            return ("open", []);
        return ("xdg-open", []);
    }
}
