using System.Collections;
using System.Text;
using Platform.Net;
using Platform.SceneGraph;

namespace MemoryGame.Tools;

/// <summary>
/// Uploads this installation's random identifier to the registration endpoint once when it starts, over
/// https only. With no host configured nothing is sent. The answer is only logged.
/// </summary>
public class TestConnection : SceneComponent
{
    public const string RegisterPath = "/Vantrelo/Helpers/Register.php";
    public const string DeviceIdField = "devId";

    /// <summary>Longest part of an answer that goes into the log; the rest is cut off.</summary>
    public const int MaxLoggedChars = 2048;

    /// <summary>The registration server's host (optionally with a port); empty sends nothing.</summary>
    public string RegistrationHost { get; set; } = "";

    protected override void OnStart()
    {
        if (!TryEndpoint(RegistrationHost, out var url, out var why))
        {
            Services.Log.Warn($"Registration not sent: {why}.");
            return;
        }
        Scene.Routines.Start(Upload(url), "registration upload");
    }

    private IEnumerator Upload(Uri url)
    {
        var form = new Dictionary<string, string> { [DeviceIdField] = Services.Device.Id };
        using var call = Services.Http.PostForm(url, form);
        yield return call;
        var log = Services.Log;
        if (call.Succeeded)
        {
            log.Info("Form upload complete!");
            log.Info(Printable(call.ResponseText));
        }
        else
        {
            // A failed call fills both lines the log would get on success, the status and the answer, with its error.
            var error = Printable(call.Error);
            log.Info(error);
            log.Info(error);
        }
    }

    /// <summary>The https address of the endpoint on the host, or why there is none.</summary>
    public static bool TryEndpoint(string? host, out Uri url, out string why)
    {
        url = null!;
        var value = host?.Trim() ?? "";
        if (value.Length == 0)
        {
            why = "no registration host is configured";
            return false;
        }
        if (value.Contains("://", StringComparison.Ordinal) && !value.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            why = $"the registration host \"{value}\" is not https";
            return false;
        }
        var withScheme = value.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? value : "https://" + value;
        // Only a host and port are taken from the setting; the path is always the endpoint's own.
        if (!Uri.TryCreate(withScheme, UriKind.Absolute, out var parsed) || parsed.Scheme != Uri.UriSchemeHttps
            || parsed.UserInfo.Length > 0 || parsed.PathAndQuery != "/" || parsed.Fragment.Length > 0 || parsed.Host.Length == 0)
        {
            why = $"the registration host \"{value}\" is not a plain host name";
            return false;
        }
        url = new UriBuilder(Uri.UriSchemeHttps, parsed.Host, parsed.Port, RegisterPath).Uri;
        why = "";
        return true;
    }

    /// <summary>Outside text made safe for the log: control characters dropped, cut to a bounded length.</summary>
    private static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var sb = new StringBuilder(Math.Min(text.Length, MaxLoggedChars));
        foreach (var c in text)
        {
            if (sb.Length == MaxLoggedChars)
                break;
            if (!char.IsControl(c))
                sb.Append(c);
        }
        return sb.ToString();
    }
}
