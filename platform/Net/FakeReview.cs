/*
 * RequestFlow stores the callback with the phase in which it falls due, and DeliverCompletions
 * advances the phase and answers what is due, directly or through invoke. Launch only records the
 * flow.
 */
using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// Review service for tests: answers each request after <see cref="DelayFrames"/> completion phases
/// with success, or with <see cref="ErrorName"/> when one is set; counts requests and launches.
/// </summary>
public sealed class FakeReview : IReviewService, IFrameCompletions
{
    private readonly List<(long Due, Action<ReviewResult> Done)> _Pending = new();
    private readonly List<ReviewFlow> _Launched = new();
    private long _Phase;

    public string? ErrorName { get; set; }
    public int DelayFrames { get; set; } = 1;
    public int Requests { get; private set; }
    public IReadOnlyList<ReviewFlow> Launched => _Launched;

    public void RequestFlow(Action<ReviewResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Requests++;
        _Pending.Add((_Phase + Math.Max(1, DelayFrames), done));
    }

    public void Launch(ReviewFlow flow) => _Launched.Add(flow);

    public void DeliverCompletions(Action<Action>? invoke)
    {
        _Phase++;
        for (int i = 0; i < _Pending.Count; i++)
        {
            // Entries need not be in due order, since DelayFrames may change between requests, so
            // the scan goes on past one that is not due.
            if (_Pending[i].Due > _Phase)
                continue;
            var done = _Pending[i].Done;
            // The entry leaves the list before its callback runs. A callback that requests again
            // adds an entry due in a later phase, which this loop passes over.
            _Pending.RemoveAt(i);
            i--;
            var result = ErrorName == null ? ReviewResult.Success(new ReviewFlow("https://store.invalid/fake")) : ReviewResult.Failure(ErrorName);
            if (invoke != null)
                invoke(() => done(result));
            else
                done(result);
        }
    }
}
