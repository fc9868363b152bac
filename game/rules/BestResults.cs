namespace MemoryGame;

/// <summary>
/// The stored best results per mode and field size. Steps are better when fewer (no record reads as the
/// largest integer); reveal points are better when more (no record reads 0).
/// </summary>
public static class BestResults
{
    public const int NoSteps = int.MaxValue;

    /// <summary>The steps key for the field size, or none for a size that has no record.</summary>
    public static string? StepsKey(int fieldSize) => fieldSize switch
    {
        16 => PrefKeys.BestSmallSteps,
        28 => PrefKeys.BestMediumSteps,
        40 => PrefKeys.BestBigSteps,
        _ => null,
    };

    public static string? ChallengeStepsKey(int fieldSize) => fieldSize switch
    {
        16 => PrefKeys.BestChallengeSmallSteps,
        28 => PrefKeys.BestChallengeMediumSteps,
        40 => PrefKeys.BestChallengeBigSteps,
        _ => null,
    };

    public static string? RevealPointsKey(int fieldSize) => fieldSize switch
    {
        16 => PrefKeys.BestRevealSmallPoints,
        28 => PrefKeys.BestRevealMediumPoints,
        40 => PrefKeys.BestRevealBigPoints,
        _ => null,
    };

    public static int BestSteps(int fieldSize) =>
        StepsKey(fieldSize) is { } key ? GamePrefs.GetInt(key, NoSteps) : 0;

    public static int BestChallengeSteps(int fieldSize) =>
        ChallengeStepsKey(fieldSize) is { } key ? GamePrefs.GetInt(key, NoSteps) : 0;

    public static int BestRevealPoints(int fieldSize) =>
        RevealPointsKey(fieldSize) is { } key ? GamePrefs.GetInt(key, 0) : 0;
}
