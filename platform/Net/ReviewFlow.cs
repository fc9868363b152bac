namespace Platform.Net;

/// <summary>A review flow obtained from the review service, ready to launch.</summary>
public sealed record ReviewFlow(string StorePage);
