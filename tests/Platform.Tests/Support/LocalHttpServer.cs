using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Platform.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the seam's tests. It records each request (method, path,
/// content type, body) and answers 200 with "ok:" and the path, except under /slow/, which it
/// never answers, and /missing/, which gets 404.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _Listener;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task _Loop;

    public LocalHttpServer()
    {
        // A port found free may be taken by another process before the listener binds it (other test
        // runs share the machine), so a few are tried.
        for (int attempt = 1; ; attempt++)
        {
            var listener = new HttpListener();
            Port = FreePort();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                _Listener = listener;
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
        _Loop = Task.Run(Serve);
    }

    public int Port { get; }
    public Uri Base => new($"http://127.0.0.1:{Port}");
    public ConcurrentQueue<Received> Requests { get; } = new();

    public sealed record Received(string Method, string Path, string? ContentType, byte[] Body);

    /// <summary>
    /// Port 0 lets the system choose an unused port, which can be read back only once the listener
    /// has started. It is released again here, so the caller must bind it.
    /// </summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _Listener.GetContextAsync();
            }
            catch (Exception) when (m_Stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(ctx));
        }
    }

    private async Task Answer(HttpListenerContext ctx)
    {
        using var ms = new MemoryStream();
        await ctx.Request.InputStream.CopyToAsync(ms);
        var path = ctx.Request.Url!.AbsolutePath;
        // Queued before the path is looked at, so unanswered requests are recorded too.
        Requests.Enqueue(new Received(ctx.Request.HttpMethod, path, ctx.Request.ContentType, ms.ToArray()));
        if (path.StartsWith("/slow/", StringComparison.Ordinal))
        {
            try
            {
                await Task.Delay(Timeout.Infinite, m_Stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
            return;
        }
        ctx.Response.StatusCode = path.StartsWith("/missing/", StringComparison.Ordinal) ? 404 : 200;
        var reply = System.Text.Encoding.UTF8.GetBytes("ok:" + path);
        await ctx.Response.OutputStream.WriteAsync(reply);
        ctx.Response.Close();
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        _Listener.Close();
        try
        {
            _Loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }
}
