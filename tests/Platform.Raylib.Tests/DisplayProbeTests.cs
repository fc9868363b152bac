using System.Net.Sockets;
using System.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// The game started on displays that cannot take its window: each start ends with one line naming the
/// reason and exit code 2, and in time. The servers are real (Xvfb with an authorisation file, Xvfb without
/// GLX), a fake one on an X socket that answers too slowly, or one in front of Xvfb that drops the
/// connection when asked for GLX.
/// Every server here is the test's own and the game runs in a child process, so these run beside the
/// window tests rather than after them.
/// </summary>
public sealed class DisplayProbeTests : IDisposable
{
    private static readonly TimeSpan _StartLimit = TimeSpan.FromSeconds(30);
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "probe-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly byte[] _Cookie = Guid.NewGuid().ToByteArray();

    public DisplayProbeTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [SkippableFact]
    public void A_server_that_wants_a_cookie_takes_the_game_with_it_and_refuses_it_without()
    {
        var authority = Path.Combine(_Folder, "authority");
        File.WriteAllBytes(authority, AuthorityEntry(_Cookie));
        using var display = new VirtualDisplay(serverArguments: new[] { "-auth", authority });
        Skip.If(display.SkipReason != null, display.SkipReason);

        var with = Start(display.Name!, authority);
        Assert.True(with.Code == 0, with.Errors);
        var without = Start(display.Name!, Path.Combine(_Folder, "none"));
        AssertOneLine(without, $"error: no display: cannot connect to the X display \"{display.Name}\" (refused: Authorization required");
    }

    [SkippableFact]
    public void A_server_without_GLX_is_named_as_such()
    {
        using var display = new VirtualDisplay(serverArguments: new[] { "-extension", "GLX" });
        Skip.If(display.SkipReason != null, display.SkipReason);
        AssertOneLine(Start(display.Name!), $"error: no display: the X display \"{display.Name}\" has no OpenGL (GLX) support");
    }

    [Fact]
    public async Task A_display_that_answers_too_slowly_is_given_up_on_at_the_limit_and_an_absent_one_after_its_retries()
    {
        var (number, socket, listener) = FakeServerSocket();
        try
        {
            listener.Listen();
            using var stop = new CancellationTokenSource();
            var serving = AnswerSlowly(listener, stop.Token);
            var slow = Start($":{number}");
            stop.Cancel();
            AssertOneLine(slow, $"error: no display: the X display \":{number}\" did not answer within {DisplayProbe.Limit.TotalSeconds:0} s");
            Assert.InRange(slow.Took, DisplayProbe.Limit, DisplayProbe.Limit + TimeSpan.FromSeconds(10));
            await serving;
        }
        finally
        {
            listener.Dispose();
            File.Delete(socket);
        }
        AssertOneLine(Start($":{number}"), $"error: no display: cannot connect to the X display \":{number}\" (is it running?)");
    }

    [SkippableFact]
    public async Task A_display_that_drops_the_connection_while_asked_for_GLX_is_said_to_have_closed_it()
    {
        using var display = new VirtualDisplay(serverArguments: Array.Empty<string>());
        Skip.If(display.SkipReason != null, display.SkipReason);
        var (number, socket, listener) = FakeServerSocket();
        try
        {
            listener.Listen();
            var serving = DropOnGlxQuery(listener, "/tmp/.X11-unix/X" + display.Name!.TrimStart(':'));
            AssertOneLine(Start($":{number}"), $"error: no display: the X display \":{number}\" closed the connection during the check");
            await serving;
        }
        finally
        {
            listener.Dispose();
            File.Delete(socket);
        }
    }

    private (int Code, string Errors, TimeSpan Took) Start(string display, string? authority = null)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["XAUTHORITY"] = authority ?? Path.Combine(_Folder, "none"), ["WAYLAND_DISPLAY"] = null };
        return GameStart.Run(environment, _StartLimit, "--frames", "2", "--prefs", Path.Combine(_Folder, "prefs.json"));
    }

    private static void AssertOneLine((int Code, string Errors, TimeSpan Took) start, string expectedStart)
    {
        var lines = start.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(start.Code == 2 && lines.Length == 1, $"exit code {start.Code}, stderr:\n{start.Errors}");
        Assert.StartsWith(expectedStart, lines[0]);
    }

    /// <summary>An X authority file's entry for any host and any display with <paramref name="cookie"/>.</summary>
    private static byte[] AuthorityEntry(byte[] cookie)
    {
        var entry = new List<byte> { 0xFF, 0xFF }; // FamilyWild
        foreach (var field in new[] { Array.Empty<byte>(), Array.Empty<byte>(), "MIT-MAGIC-COOKIE-1"u8.ToArray(), cookie })
            entry.AddRange(new[] { (byte)(field.Length >> 8), (byte)field.Length }.Concat(field));
        return entry.ToArray();
    }

    /// <summary>Accepts clients and sends each the start of a successful setup reply, one byte every half second.</summary>
    private static async Task AnswerSlowly(Socket listener, CancellationToken stop)
    {
        var reply = new byte[8 + 4000];
        (reply[0], reply[2], reply[6], reply[7]) = (1, 11, 1000 & 0xFF, 1000 >> 8);
        try
        {
            using var client = await listener.AcceptAsync(stop);
            await client.ReceiveAsync(new byte[64], stop);
            foreach (var b in reply)
            {
                await client.SendAsync(new[] { b }, stop);
                await Task.Delay(500, stop);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException)
        {
        }
    }

    /// <summary>Passes one client's connection on to a real server until the client asks for GLX, then drops it.</summary>
    private static async Task DropOnGlxQuery(Socket listener, string server)
    {
        using var client = await listener.AcceptAsync();
        using var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await upstream.ConnectAsync(new UnixDomainSocketEndPoint(server));
        var down = Task.Run(async () =>
        {
            var buffer = new byte[65536];
            try
            {
                for (int n; (n = await upstream.ReceiveAsync(buffer)) > 0;)
                    await client.SendAsync(buffer.AsMemory(0, n));
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        });
        var sent = new List<byte>();
        var request = new byte[65536];
        for (int n; (n = await client.ReceiveAsync(request)) > 0;)
        {
            sent.AddRange(request.AsSpan(0, n).ToArray());
            if (Encoding.ASCII.GetString(sent.ToArray()).Contains("GLX", StringComparison.Ordinal))
                break;
            await upstream.SendAsync(request.AsMemory(0, n));
        }
        client.Shutdown(SocketShutdown.Both);
        upstream.Shutdown(SocketShutdown.Both);
        await down;
    }

    /// <summary>A socket where X clients look for a display of a free number. A missing socket folder is made as X servers make it, open to all.</summary>
    private static (int Number, string Path, Socket Listener) FakeServerSocket()
    {
        const string folder = "/tmp/.X11-unix";
        if (!Directory.Exists(folder) && !OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, (UnixFileMode)0b1_111_111_111); // drwxrwxrwt
        }
        for (int n = 400; n < 1000; n++)
        {
            var path = $"{folder}/X{n}";
            if (File.Exists(path) || File.Exists($"/tmp/.X{n}-lock"))
                continue;
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            return (n, path, listener);
        }
        throw new InvalidOperationException("no free display number between 400 and 999");
    }
}
