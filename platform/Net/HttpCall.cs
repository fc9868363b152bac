using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// One HTTP request in flight. It completes only in the host's completion phase, on the main
/// thread, never inside the call that made it; subscribe to <see cref="Completed"/> before then.
/// Disposing it cancels the request, and a disposed call never completes.
/// </summary>
public sealed class HttpCall : IPending, IDisposable
{
    private CancellationTokenSource? _Cancel;

    public HttpCall(string method, Uri url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public Uri Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>True for a 2xx answer.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the call failed (refused address, network error, timeout, error status); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body as text, when one came (also for an error status).</summary>
    public string? ResponseText { get; private set; }
    public bool IsDisposed { get; private set; }

    public event Action<HttpCall>? Completed;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Completed = null;
        try
        {
            _Cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
        _Cancel?.Dispose();
        _Cancel = null;
    }

    internal void AttachCancellation(CancellationTokenSource cancel) => _Cancel = cancel;

    /// <summary>Runs on the main thread: stores the outcome and raises <see cref="Completed"/>.</summary>
    internal void Complete(HttpOutcome outcome)
    {
        if (IsDisposed || IsDone)
            return;
        IsDone = true;
        // The request has finished with its token; the linked source must go so the seam's shutdown token does not keep it.
        _Cancel?.Dispose();
        _Cancel = null;
        Succeeded = outcome.Succeeded;
        StatusCode = outcome.StatusCode;
        Error = outcome.Error;
        ResponseText = outcome.Text;
        var handlers = Completed;
        Completed = null;
        handlers?.Invoke(this);
    }
}
