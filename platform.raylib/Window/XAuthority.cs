using System.Buffers.Binary;
using System.Net;
using System.Text;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// The user's X authorisation cookie for a display, read from the file in XAUTHORITY or ~/.Xauthority the
/// way X clients read it: the first MIT-MAGIC-COOKIE-1 entry for this machine (or any machine) and this
/// display number (or any). A missing or unreadable file means no cookie, as for an X client.
/// </summary>
internal static class XAuthority
{
    private const ushort FamilyLocal = 256;
    private const ushort FamilyWild = 65535;
    private static readonly byte[] s_Cookie = "MIT-MAGIC-COOKIE-1"u8.ToArray();

    public static (byte[] Name, byte[] Data)? Find(XDisplayName display)
    {
        var path = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home))
                return null;
            path = Path.Combine(home, ".Xauthority");
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var host = Encoding.ASCII.GetBytes(Dns.GetHostName());
        var number = Encoding.ASCII.GetBytes(display.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A TCP display on this machine is written down as a local one.
        bool local = display.IsLocal || display.Host is "localhost" or "127.0.0.1" or "::1";
        var span = file.AsSpan();
        while (span.Length >= 2)
        {
            ushort family = BinaryPrimitives.ReadUInt16BigEndian(span);
            span = span[2..];
            if (!Field(ref span, out var address) || !Field(ref span, out var num) || !Field(ref span, out var name) || !Field(ref span, out var data))
                return null;
            bool hostMatches = family == FamilyWild
                || (local && family == FamilyLocal && address.SequenceEqual(host))
                || (!local && family != FamilyLocal && address.SequenceEqual(HostBytes(display.Host)));
            if (hostMatches && (num.Length == 0 || num.SequenceEqual(number)) && name.SequenceEqual(s_Cookie))
                return (s_Cookie, data.ToArray());
        }
        return null;
    }

    private static byte[] HostBytes(string host) => IPAddress.TryParse(host, out var ip) ? ip.GetAddressBytes() : Array.Empty<byte>();

    private static bool Field(ref Span<byte> span, out Span<byte> field)
    {
        field = default;
        if (span.Length < 2)
            return false;
        int n = BinaryPrimitives.ReadUInt16BigEndian(span);
        if (span.Length < 2 + n)
            return false;
        field = span.Slice(2, n);
        span = span[(2 + n)..];
        return true;
    }
}
