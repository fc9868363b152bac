/*
 * Scripted review service: RequestFlow queues the callback with a due phase, and
 * DeliverCompletions advances the phase and answers what is due. ErrorName is read at delivery, so
 * setting it after the request still changes the answer.
 */
using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// Review service for tests: answers each request after <see cref="DelayFrames"/> completion phases
/// with success, or with <see cref="ErrorName"/> when one is set; counts requests and launches.
/// </summary>
public sealed class FakeReview : IReviewService, IFrameCompletions
{
    private readonly List<(long Due, Action<ReviewResult> Done)> m_Pending = new();
    private readonly List<ReviewFlow> m_Launched = new();
    private long m_Phase;

    public string? ErrorName { get; set; }
    public int DelayFrames { get; set; } = 1;
    public int Requests { get; private set; }
    public IReadOnlyList<ReviewFlow> Launched => m_Launched;

    public void RequestFlow(Action<ReviewResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Requests++;
        m_Pending.Add((m_Phase + Math.Max(1, DelayFrames), done));
    }

    public void Launch(ReviewFlow flow) => m_Launched.Add(flow);

    public void DeliverCompletions(Action<Action>? invoke)
    {
        m_Phase++;
        for (int i = 0; i < m_Pending.Count; i++)
        {
            if (m_Pending[i].Due > m_Phase)
                continue;
            var done = m_Pending[i].Done;
            // Removed before the callback runs, so a callback that calls RequestFlow again only
            // appends. That new entry is due in phase m_Phase + 1 at the earliest, so this pass
            // skips it. The index steps back because removal shifts the next entry into this slot.
            m_Pending.RemoveAt(i);
            i--;
            var result = ErrorName == null ? ReviewResult.Success(new ReviewFlow("https://store.invalid/fake")) : ReviewResult.Failure(ErrorName);
            if (invoke != null)
                invoke(() => done(result));
            else
                done(result);
        }
    }
}
