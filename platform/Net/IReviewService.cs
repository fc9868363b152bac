namespace Platform.Net;

/// <summary>
/// The store's review service. <see cref="RequestFlow"/> answers in a later completion phase on the
/// main thread, never inside the call.
/// </summary>
public interface IReviewService
{
    void RequestFlow(Action<ReviewResult> done);

    /// <summary>Starts an obtained flow; its own completion is not reported.</summary>
    void Launch(ReviewFlow flow);
}
