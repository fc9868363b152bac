/*
 * Decides from the scheme and host alone whether a request may be sent, and gives the reason when
 * it may not; the real seam and the fake both ask it.
 */
using System.Net;

namespace Platform.Net;

/// <summary>Which addresses may be sent to: absolute <c>https</c>, or <c>http</c> to this machine only (local test servers).</summary>
public static class HttpUrlPolicy
{
    public static bool IsAllowed(Uri url, out string reason)
    {
        // Must come first: reading Scheme on a relative Uri throws InvalidOperationException.
        if (!url.IsAbsoluteUri)
        {
            reason = "the address is not absolute";
            return false;
        }
        if (url.Scheme == Uri.UriSchemeHttps)
        {
            reason = "";
            return true;
        }
        if (url.Scheme == Uri.UriSchemeHttp)
        {
            if (IsLoopback(url))
            {
                reason = "";
                return true;
            }
            reason = "plain http is only sent to a loopback address";
            return false;
        }
        reason = $"the scheme \"{url.Scheme}\" is not https";
        return false;
    }

    private static bool IsLoopback(Uri url)
    {
        if (url.IsLoopback)
            return true;
        var host = url.DnsSafeHost;
        // Only IP literals parse here; other host names are not looked up and count as not
        // loopback.
        return IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip);
    }
}
