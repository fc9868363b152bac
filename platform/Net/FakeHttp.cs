/*
 * Put and PostForm both go through Record, which keeps the request for inspection and queues it
 * with the phase in which it falls due. DeliverCompletions advances the phase counter, takes the
 * due requests out of the queue and completes their calls, so nothing finishes until that method
 * is run.
 */
using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// HTTP for tests: records every request and completes it after <see cref="DelayFrames"/>
/// completion phases with the outcome <see cref="Respond"/> gives. Addresses are checked like the
/// real seam's, so a refused address fails here too.
/// </summary>
public sealed class FakeHttp : IHttpSeam, IFrameCompletions
{
    private readonly List<FakeHttpRequest> _Requests = new();
    private readonly List<(long Due, FakeHttpRequest Request)> _Pending = new();
    private long _Phase;

    public IReadOnlyList<FakeHttpRequest> Requests => _Requests;
    public int DelayFrames { get; set; } = 1;
    public Func<FakeHttpRequest, HttpOutcome> Respond { get; set; } = _ => HttpOutcome.Ok();
    public int PendingCount => _Pending.Count;

    /// <summary>
    /// The body is copied, so the record keeps the bytes as sent even if the caller reuses its
    /// array.
    /// </summary>
    public HttpCall Put(Uri url, byte[] body) =>
        Record("PUT", url, body.ToArray(), new Dictionary<string, string>());

    public HttpCall PostForm(Uri url, IReadOnlyDictionary<string, string> fields) =>
        Record("POST", url, [], new Dictionary<string, string>(fields));

    public void DeliverCompletions(Action<Action>? invoke)
    {
        _Phase++;
        if (_Pending.Count == 0)
            return;
        // Due requests are gathered before the first is answered, because Respond or a Completed
        // handler may make a new request and so add to the pending list.
        var due = new List<FakeHttpRequest>();
        for (int i = 0; i < _Pending.Count; i++)
        {
            if (_Pending[i].Due <= _Phase)
            {
                due.Add(_Pending[i].Request);
                _Pending.RemoveAt(i);
                i--;
            }
        }
        foreach (var r in due)
        {
            // Respond runs here, even when the completion itself is handed to invoke; a refused
            // address never reaches it.
            var outcome = HttpUrlPolicy.IsAllowed(r.Url, out var reason) ? Respond(r) : HttpOutcome.Fail($"Refused: {reason}");
            if (invoke != null)
                invoke(() => r.Call.Complete(outcome));
            else
                r.Call.Complete(outcome);
        }
    }

    private HttpCall Record(string method, Uri url, byte[] body, IReadOnlyDictionary<string, string> fields)
    {
        var call = new HttpCall(method, url);
        var request = new FakeHttpRequest(method, url, body, fields, call);
        _Requests.Add(request);
        // The delay is at least one phase: a request made in phase 5 with DelayFrames 0 is due in
        // phase 6, never inside the call that made it.
        _Pending.Add((_Phase + Math.Max(1, DelayFrames), request));
        return call;
    }
}
