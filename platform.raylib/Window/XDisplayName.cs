using System.Globalization;
using System.Net.Sockets;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// An X display name as DISPLAY gives it, "[protocol/][host]:number[.screen]", and the sockets an X client
/// would try for it: on the local machine the abstract socket (Linux) and then the one in /tmp/.X11-unix,
/// for another host TCP port 6000 + number; a host starting with "/" is a socket path of its own.
/// </summary>
internal sealed record XDisplayName(string Host, int Number)
{
    private const string SocketFolder = "/tmp/.X11-unix/X";

    public static XDisplayName? Parse(string display)
    {
        int slash = display.IndexOf('/');
        var rest = slash > 0 && slash < display.IndexOf(':') ? display[(slash + 1)..] : display;
        int colon = rest.LastIndexOf(':');
        if (colon < 0)
            return null;
        var host = rest[..colon];
        var number = rest[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0)
            number = number[..dot];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > 59535)
            return null;
        if (host.StartsWith('[') && host.EndsWith(']'))
            host = host[1..^1];
        return new XDisplayName(host, n);
    }

    public bool IsLocal => Host.Length == 0 || Host == "unix";

    /// <summary>Each way to reach the server, in the order to try them; each call connects or throws.</summary>
    public IEnumerable<Func<Socket>> Connections(TimeSpan timeout)
    {
        if (Host.StartsWith('/'))
        {
            yield return () => Unix(Host, timeout);
        }
        else if (IsLocal)
        {
            if (OperatingSystem.IsLinux())
                yield return () => Unix("\0" + SocketFolder + Number.ToString(CultureInfo.InvariantCulture), timeout);
            yield return () => Unix(SocketFolder + Number.ToString(CultureInfo.InvariantCulture), timeout);
        }
        else
        {
            yield return () => Tcp(Host, 6000 + Number, timeout);
        }
    }

    private static Socket Unix(string path, TimeSpan timeout)
    {
        var socket = Timed(new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified), timeout);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static Socket Tcp(string host, int port, TimeSpan timeout)
    {
        var socket = Timed(new Socket(SocketType.Stream, ProtocolType.Tcp), timeout);
        try
        {
            if (!socket.ConnectAsync(host, port).Wait(timeout))
                throw new SocketException((int)SocketError.TimedOut);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static Socket Timed(Socket socket, TimeSpan timeout)
    {
        socket.ReceiveTimeout = socket.SendTimeout = (int)timeout.TotalMilliseconds;
        return socket;
    }
}
