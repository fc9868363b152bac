namespace Platform.Net;

/// <summary>How an HTTP call ended; also what a test scripts for the fake.</summary>
public sealed record HttpOutcome(bool Succeeded, int StatusCode, string? Error, string? Text)
{
    public static HttpOutcome Ok(string text = "", int status = 200) => new(true, status, null, text);

    public static HttpOutcome Fail(string error, int status = 0, string? text = null) => new(false, status, error, text);
}
