/*
 * Checks two ways of asking for a review by collecting the callback's results in a list. The store
 * page variant starts a process through a recording starter and answers on a later queue drain.
 * The fake one answers once enough delivery rounds have passed. Both tests assert that nothing
 * arrives inside the request itself.
 */
using Platform.Host;
using Platform.Net;
using Platform.Timing;

namespace Platform.Tests.Net;

public sealed class ReviewTests
{
    [Theory]
    [InlineData("https://store.invalid/app/memory", false, "NoError", "https://store.invalid/app/memory")]
    [InlineData(null, false, "NoStorePage", null)]
    [InlineData("", false, "NoStorePage", null)]
    [InlineData("http://store.invalid/app", false, "NoStorePage", null)]
    [InlineData("javascript:alert(1)", false, "NoStorePage", null)]
    [InlineData("https://store.invalid/app", true, "BrowserUnavailable", null)]
    public void StorePageStandInOpensTheHttpsPageOrReportsAShortErrorName(string? page, bool noBrowser, string error, string? opened)
    {
        var main = new MainThreadQueue();
        var starter = new RecordingProcessStarter { Fail = noBrowser };
        var review = new StorePageReview(new Shell(new Log(), starter), main, page);
        var results = new List<ReviewResult>();
        review.RequestFlow(results.Add);
        // The answer is queued even when there is no page to open, so the callback runs in Drain
        // and not inside RequestFlow.
        Assert.Empty(results);
        main.Drain();
        var r = Assert.Single(results);
        Assert.Equal(error, r.ErrorName);
        Assert.Equal(opened != null, r.IsSuccess);
        // The page is compared with the last argument only. A start that fails must leave no
        // record, so BrowserUnavailable expects an empty list.
        Assert.Equal(opened == null ? [] : [opened], starter.Started.Select(s => s.Arguments[^1]));
    }

    [Fact]
    public void FakeReviewAnswersAfterItsDelayWithTheScriptedOutcome()
    {
        var review = new FakeReview { ErrorName = "ServiceUnavailable", DelayFrames = 2 };
        var results = new List<string>();
        review.RequestFlow(r => results.Add(r.ErrorName));
        review.DeliverCompletions(null);
        Assert.Empty(results);
        review.DeliverCompletions(null);
        review.ErrorName = null;
        review.DelayFrames = 1;
        review.RequestFlow(r =>
        {
            results.Add(r.ErrorName);
            // Launch needs the flow handed out with a successful result, hence two requests but
            // one launch.
            review.Launch(r.Flow!);
        });
        review.DeliverCompletions(null);
        Assert.Equal(["ServiceUnavailable", "NoError"], results);
        Assert.Equal((2, 1), (review.Requests, review.Launched.Count));
    }
}
