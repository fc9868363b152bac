/*
 * Put and PostForm hand Send a function that builds the body; Send checks the address and the
 * shutdown state, then starts RunAsync without waiting for it. RunAsync turns the answer, timeout,
 * cancellation or network error into an HttpOutcome and posts the call's completion to the
 * main-thread queue. Dispose cancels the shutdown source, to which the token of each started
 * request is linked.
 */
using System.Net.Http.Headers;
using Platform.Host;
using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// HTTP over one shared <see cref="HttpClient"/> with a timeout. The request runs on the runtime's
/// I/O threads; its outcome is posted to the main-thread queue, so the caller only ever sees it in
/// the host's completion phase.
/// </summary>
public sealed class SystemHttpSeam : IHttpSeam, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient _Client;
    private readonly MainThreadQueue _MainThread;
    private readonly Log _Log;
    private readonly CancellationTokenSource _Shutdown = new();

    public SystemHttpSeam(MainThreadQueue mainThread, Log log, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _MainThread = mainThread;
        _Log = log;
        // The client owns a handler passed in and disposes it along with itself.
        _Client = handler == null ? new HttpClient() : new HttpClient(handler);
        _Client.Timeout = timeout ?? DefaultTimeout;
    }

    public TimeSpan Timeout => _Client.Timeout;

    public HttpCall Put(Uri url, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // Send calls the function only once the request is going out, so a refused one builds no
        // content. ByteArrayContent wraps the array without copying it; the caller must leave the
        // bytes unchanged until the call is done.
        return Send(HttpMethod.Put, url, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            return content;
        });
    }

    public HttpCall PostForm(Uri url, IReadOnlyDictionary<string, string> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var copy = fields.ToArray();
        return Send(HttpMethod.Post, url, () =>
        {
            var form = new MultipartFormDataContent();
            foreach (var (name, value) in copy)
                form.Add(new StringContent(value), name);
            return form;
        });
    }

    /// <summary>Cancels everything in flight; used at quit.</summary>
    public void Dispose()
    {
        if (_Shutdown.IsCancellationRequested)
            return;
        // Cancelling comes before disposing the client, so that interrupted requests find their
        // token cancelled and report "Cancelled" rather than a timeout.
        _Shutdown.Cancel();
        _Client.Dispose();
    }

    private HttpCall Send(HttpMethod method, Uri url, Func<HttpContent> content)
    {
        ArgumentNullException.ThrowIfNull(url);
        var call = new HttpCall(method.Method, url);
        if (!HttpUrlPolicy.IsAllowed(url, out var reason))
        {
            _Log.Warn($"HTTP {method} {url} refused: {reason}.");
            var refused = HttpOutcome.Fail($"Refused: {reason}");
            // Posted rather than completed here, so the caller gets the call back and can
            // subscribe to Completed first.
            _MainThread.Post(() => call.Complete(refused));
            return call;
        }
        if (_Shutdown.IsCancellationRequested)
        {
            _MainThread.Post(() => call.Complete(HttpOutcome.Fail("Cancelled")));
            return call;
        }
        // The linked source is cancelled by shutdown or by disposing the call. The call owns it
        // from the next line on and releases it on completion or disposal.
        var cancel = CancellationTokenSource.CreateLinkedTokenSource(_Shutdown.Token);
        call.AttachCancellation(cancel);
        var request = new HttpRequestMessage(method, url) { Content = content() };
        _ = RunAsync(call, request, cancel.Token);
        return call;
    }

    private async Task RunAsync(HttpCall call, HttpRequestMessage request, CancellationToken token)
    {
        HttpOutcome outcome;
        try
        {
            using var response = await _Client.SendAsync(request, token).ConfigureAwait(false);
            // The body is read for error statuses too: a 404 gives a failure with status 404 and
            // the server's text.
            var text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            outcome = response.IsSuccessStatusCode
                ? HttpOutcome.Ok(text, status)
                : HttpOutcome.Fail($"HTTP/{response.Version} {status} {response.ReasonPhrase}", status, text);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // The request's own token was not cancelled, so the cancellation came from the
            // client's timeout.
            outcome = HttpOutcome.Fail($"Request timeout after {_Client.Timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            // Shutdown or disposal of the call ends here; a disposed call ignores the outcome
            // posted below.
            outcome = HttpOutcome.Fail("Cancelled");
        }
        catch (HttpRequestException e)
        {
            outcome = HttpOutcome.Fail(e.Message);
        }
        catch (ObjectDisposedException)
        {
            outcome = HttpOutcome.Fail("Cancelled");
        }
        finally
        {
            request.Dispose();
        }
        _MainThread.Post(() => call.Complete(outcome));
    }
}
