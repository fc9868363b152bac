using System.Diagnostics;
using System.Net.Sockets;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

public sealed class DisplayProbeTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "probe-" + Guid.NewGuid().ToString("N")[..8]);

    public DisplayProbeTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":1.0", "", 1)]
    [InlineData("unix:12", "unix", 12)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("tcp/example.org:3", "example.org", 3)]
    [InlineData("[::1]:2", "::1", 2)]
    [InlineData("/tmp/socket:0", "/tmp/socket", 0)]
    [InlineData("0", null, 0)]
    [InlineData(":", null, 0)]
    [InlineData(":x", null, 0)]
    [InlineData(":-1", null, 0)]
    [InlineData(":99999999999", null, 0)]
    public void Display_names_parse_as_X_clients_read_them(string display, string? host, int number)
    {
        var name = XDisplayName.Parse(display);
        Assert.Equal(host, name?.Host);
        if (name != null)
            Assert.Equal(number, name.Number);
    }

    [Fact]
    public void A_server_that_refuses_gives_its_reason_and_one_without_GLX_is_named_as_such()
    {
        var refusing = Serve("refusing", Refusal("Authorization required"));
        Assert.Null(DisplayProbe.Connect(refusing + ":0", out var reason));
        Assert.StartsWith("no display: cannot connect", reason);
        Assert.Contains("refused the connection: Authorization required", reason);

        var noGl = Serve("nogl", Accepted(glx: false));
        Assert.Null(DisplayProbe.Connect(noGl + ":0", out reason));
        Assert.Contains("has no OpenGL (GLX) support", reason);
    }

    [Fact]
    public async Task A_display_that_comes_up_a_moment_late_is_waited_for_and_an_absent_one_is_given_up_after_the_retries()
    {
        var path = Path.Combine(_Folder, "late");
        var late = Task.Delay(300).ContinueWith(_ => Serve("late", Accepted(glx: true)));
        using (var probe = DisplayProbe.Connect(path + ":0", out var reason))
            Assert.True(probe != null, reason);
        await late;

        var watch = Stopwatch.StartNew();
        Assert.Null(DisplayProbe.Connect(Path.Combine(_Folder, "absent") + ":0", out var absent));
        Assert.StartsWith("no display: cannot connect to the X display", absent);
        Assert.True(watch.Elapsed >= DisplayProbe.RetryFor, $"gave up after {watch.Elapsed}");
    }

    /// <summary>The reply to a connection setup that is turned down with a reason.</summary>
    private static byte[] Refusal(string text)
    {
        var padded = (text.Length + 3) & ~3;
        var reply = new byte[8 + padded];
        reply[1] = (byte)text.Length;
        reply[2] = 11;
        reply[6] = (byte)(padded / 4);
        System.Text.Encoding.ASCII.GetBytes(text).CopyTo(reply, 8);
        return reply;
    }

    /// <summary>An accepted setup (with 8 bytes of setup data) followed by the answer to the GLX query.</summary>
    private static byte[] Accepted(bool glx)
    {
        var reply = new byte[8 + 8 + 32];
        reply[0] = 1;
        reply[2] = 11;
        reply[6] = 2;
        reply[16] = 1;
        reply[16 + 8] = glx ? (byte)1 : (byte)0;
        return reply;
    }

    /// <summary>A socket in the test folder that answers every connection with <paramref name="reply"/>.</summary>
    private string Serve(string name, byte[] reply)
    {
        var path = Path.Combine(_Folder, name);
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        _ = Task.Run(async () =>
        {
            using (listener)
            {
                while (true)
                {
                    using var client = await listener.AcceptAsync();
                    var buffer = new byte[64];
                    await client.ReceiveAsync(buffer);
                    await client.SendAsync(reply);
                    // Hold the connection until the probe is done with it.
                    await client.ReceiveAsync(buffer);
                }
            }
        });
        return path;
    }
}
