using Platform.Host;
using Platform.Timing;

namespace Platform.Net;

/// <summary>
/// The desktop has no in-app review, so this stand-in opens the configured store page (https only)
/// in the browser and reports success, or reports <see cref="ReviewErrors.NoStorePage"/> or
/// <see cref="ReviewErrors.BrowserUnavailable"/>. The page is already shown when the flow is
/// obtained, so launching it does nothing more.
/// </summary>
public sealed class StorePageReview : IReviewService
{
    private readonly Shell _Shell;
    private readonly MainThreadQueue _MainThread;

    public StorePageReview(Shell shell, MainThreadQueue mainThread, string? storePage = null)
    {
        _Shell = shell;
        _MainThread = mainThread;
        StorePage = storePage;
    }

    /// <summary>The store page, a setting; set once the settings are read.</summary>
    public string? StorePage { get; set; }

    public void RequestFlow(Action<ReviewResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ReviewResult result;
        if (!Shell.TryParseWebAddress(StorePage, out var page) || page.Scheme != Uri.UriSchemeHttps)
            result = ReviewResult.Failure(ReviewErrors.NoStorePage);
        else if (!_Shell.OpenUrl(page.AbsoluteUri))
            result = ReviewResult.Failure(ReviewErrors.BrowserUnavailable);
        else
            result = ReviewResult.Success(new ReviewFlow(page.AbsoluteUri));
        _MainThread.Post(() => done(result));
    }

    public void Launch(ReviewFlow flow)
    {
    }
}
