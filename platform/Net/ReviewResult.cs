namespace Platform.Net;

/// <summary>
/// The answer to a review-flow request: the flow to launch, or none with the error's short name.
/// A success carries <see cref="ReviewErrors.NoError"/> as its name.
/// </summary>
public sealed record ReviewResult(ReviewFlow? Flow, string ErrorName)
{
    public bool IsSuccess => Flow != null;

    public static ReviewResult Success(ReviewFlow flow) => new(flow, ReviewErrors.NoError);

    public static ReviewResult Failure(string errorName) => new(null, errorName);
}
