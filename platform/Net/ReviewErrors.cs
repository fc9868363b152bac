namespace Platform.Net;

/// <summary>The short error names review requests report.</summary>
public static class ReviewErrors
{
    public const string NoError = "NoError";

    /// <summary>No store page is configured, or it is not an https address.</summary>
    public const string NoStorePage = "NoStorePage";

    /// <summary>The browser could not be started.</summary>
    public const string BrowserUnavailable = "BrowserUnavailable";
}
