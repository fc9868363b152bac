using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// Makes sure a window can be opened before raylib is called: raylib's window call crashes the process
/// when its windowing library cannot connect to the display or finds no GL there. The X server named by
/// DISPLAY is asked over a plain socket, with no X library loaded in this process: it must accept a
/// connection with the user's authorisation and offer GLX. The connection stays open until the window is
/// up, because an X server whose last client leaves resets itself, and a window started during the reset
/// cannot connect or gets no GL. Elsewhere than Linux and FreeBSD there is nothing to check.
/// </summary>
public sealed class DisplayProbe : IDisposable
{
    /// <summary>How long a display that refuses or does not answer is tried again before it counts as absent.</summary>
    public static readonly TimeSpan RetryFor = TimeSpan.FromSeconds(1.5);

    private static readonly TimeSpan s_AnswerTimeout = TimeSpan.FromSeconds(2);

    private readonly Socket? _Connection;

    private DisplayProbe(Socket? connection) => _Connection = connection;

    /// <summary>
    /// An open connection to a display that takes windows, to be disposed once the window is open; or null
    /// with <paramref name="reason"/> saying what is missing.
    /// </summary>
    public static DisplayProbe? Connect(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return new DisplayProbe(null);
        }
        return Connect(Environment.GetEnvironmentVariable("DISPLAY"), out reason);
    }

    internal static DisplayProbe? Connect(string? display, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: the DISPLAY variable is not set (start a desktop session, or run under xvfb-run)";
            return null;
        }
        if (XDisplayName.Parse(display) is not { } name)
        {
            reason = $"no display: DISPLAY=\"{display}\" is not a display name (expected e.g. \":0\" or \"host:0\")";
            return null;
        }
        // A busy server can refuse or keep a new client waiting for a moment; that is not a missing display.
        var waited = Stopwatch.StartNew();
        var pause = TimeSpan.FromMilliseconds(50);
        while (true)
        {
            var socket = TryConnect(name, out var failure);
            if (socket != null)
                return new DisplayProbe(socket);
            if (waited.Elapsed >= RetryFor || failure.StartsWith(NoGl, StringComparison.Ordinal))
            {
                reason = failure.StartsWith(NoGl, StringComparison.Ordinal)
                    ? $"no display: the X display \"{display}\" {failure}"
                    : $"no display: cannot connect to the X display \"{display}\" ({failure})";
                return null;
            }
            Thread.Sleep(pause);
            pause *= 2;
        }
    }

    public void Dispose() => _Connection?.Dispose();

    private const string NoGl = "has no OpenGL";

    /// <summary>A connection the server accepted, on a display with GLX; otherwise null and what went wrong.</summary>
    private static Socket? TryConnect(XDisplayName name, out string failure)
    {
        failure = "no way to reach it";
        foreach (var connect in name.Connections(s_AnswerTimeout))
        {
            Socket? socket = null;
            try
            {
                socket = connect();
                failure = Handshake(socket, XAuthority.Find(name));
                if (failure.Length == 0)
                    return socket;
                socket.Dispose();
                return null;
            }
            catch (Exception e) when (e is SocketException or AggregateException or IOException)
            {
                socket?.Dispose();
                failure = (e.InnerException ?? e).Message;
            }
        }
        return null;
    }

    /// <summary>Opens an X connection on <paramref name="socket"/> and asks for GLX; "" when both went well.</summary>
    private static string Handshake(Socket socket, (byte[] Name, byte[] Data)? cookie)
    {
        var (authName, authData) = cookie ?? (Array.Empty<byte>(), Array.Empty<byte>());
        // Setup request, little-endian: protocol 11.0 and the authorisation, each part padded to 4 bytes.
        var setup = new byte[12 + Pad(authName.Length) + Pad(authData.Length)];
        setup[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(setup.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(setup.AsSpan(6), (ushort)authName.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(setup.AsSpan(8), (ushort)authData.Length);
        authName.CopyTo(setup, 12);
        authData.CopyTo(setup, 12 + Pad(authName.Length));
        // Then the extension query, sent at once; the server answers it after the setup reply.
        var glx = "GLX"u8;
        var query = new byte[8 + Pad(glx.Length)];
        query[0] = 98;
        BinaryPrimitives.WriteUInt16LittleEndian(query.AsSpan(2), (ushort)(query.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(query.AsSpan(4), (ushort)glx.Length);
        glx.CopyTo(query.AsSpan(8));

        using var stream = new NetworkStream(socket, ownsSocket: false);
        stream.Write(setup);
        var head = new byte[8];
        stream.ReadExactly(head);
        var rest = new byte[BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(6)) * 4];
        stream.ReadExactly(rest);
        if (head[0] != 1)
        {
            // 0 refused, 2 asks for more authentication than we can give; both carry a reason.
            var text = head[0] == 0 ? Encoding.ASCII.GetString(rest, 0, Math.Min(head[1], rest.Length)).Trim() : "";
            return head[0] > 2 ? "it does not speak the X protocol"
                : "the server refused the connection" + (text.Length > 0 ? ": " + text : "");
        }
        stream.Write(query);
        var reply = new byte[32];
        stream.ReadExactly(reply);
        return reply[0] == 1 && reply[8] == 1 ? "" : NoGl + " (GLX) support";
    }

    private static int Pad(int n) => (n + 3) & ~3;
}
