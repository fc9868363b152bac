/*
 * Keeps the key strings in one place, so that reads and writes through GamePrefs meet the same
 * entry. Changing a value cuts the game off from what players have already stored under the old
 * key.
 */
namespace MemoryGame;

/// <summary>The names of the game's preference entries.</summary>
public static class PrefKeys
{
    /// <summary>
    /// Stored as 1 or 0 and read with default 1, so music is on when nothing is stored.
    /// </summary>
    public const string MusicOn = "MusicOn";
    public const string SoundsOn = "SoundsOn";
    public const string Lang = "Lang";
    /// <summary>
    /// A float, read as 0.25 until one is stored.
    /// </summary>
    public const string MusicVolume = "MusicVolume";
    public const string TotalGames = "TotalGames";
    public const string FirstRun = "FirstRun";
    public const string AskedAboutReview = "AskedAboutReview";

    public const string BestSmallSteps = "BestSmallSteps";
    public const string BestMediumSteps = "BestMediumSteps";
    public const string BestBigSteps = "BestBigSteps";
    public const string BestChallengeSmallSteps = "BestChallengeSmallSteps";
    public const string BestChallengeMediumSteps = "BestChallengeMediumSteps";
    public const string BestChallengeBigSteps = "BestChallengeBigSteps";
    public const string BestRevealSmallPoints = "BestRevealSmallPoints";
    public const string BestRevealMediumPoints = "BestRevealMediumPoints";
    public const string BestRevealBigPoints = "BestRevealBigPoints";
}
