using Platform.Host;
using Platform.Storage;

namespace MemoryGame;

/// <summary>
/// What the game itself can store under each of its preference keys. A stored value outside that (an
/// edited or damaged file) is treated as absent, with one line: a best result of -1 steps, say, could never
/// be beaten, and a negative games counter would never reach the rating prompt.
/// </summary>
public static class StoredRanges
{
    private static readonly (string Key, int Min, int Max)[] _Ints =
    [
        (PrefKeys.MusicOn, 0, 1),
        (PrefKeys.SoundsOn, 0, 1),
        (PrefKeys.FirstRun, 0, 1),
        (PrefKeys.AskedAboutReview, 0, 1),
        (PrefKeys.TotalGames, 0, int.MaxValue),
        // Every game takes at least one step and a record is only kept when points were won.
        (PrefKeys.BestSmallSteps, 1, int.MaxValue),
        (PrefKeys.BestMediumSteps, 1, int.MaxValue),
        (PrefKeys.BestBigSteps, 1, int.MaxValue),
        (PrefKeys.BestChallengeSmallSteps, 1, int.MaxValue),
        (PrefKeys.BestChallengeMediumSteps, 1, int.MaxValue),
        (PrefKeys.BestChallengeBigSteps, 1, int.MaxValue),
        (PrefKeys.BestRevealSmallPoints, 1, int.MaxValue),
        (PrefKeys.BestRevealMediumPoints, 1, int.MaxValue),
        (PrefKeys.BestRevealBigPoints, 1, int.MaxValue),
    ];

    /// <summary>Removes every stored value the game could not have written, saying which.</summary>
    public static void DropImpossible(PrefStore prefs, Log? log)
    {
        foreach (var (key, min, max) in _Ints)
        {
            if (prefs.HasKey(key) && prefs.GetInt(key, min) is var value && (value < min || value > max))
                Drop(prefs, log, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), max == int.MaxValue ? $"at least {min}" : $"{min} to {max}");
        }
        if (prefs.HasKey(PrefKeys.MusicVolume) && prefs.GetFloat(PrefKeys.MusicVolume, 0f) is var volume && volume is < 0f or > 1f)
            Drop(prefs, log, PrefKeys.MusicVolume, volume.ToString(System.Globalization.CultureInfo.InvariantCulture), "0 to 1");
    }

    private static void Drop(PrefStore prefs, Log? log, string key, string value, string range)
    {
        prefs.DeleteKey(key);
        log?.Warn($"Preferences: the stored {key} {value} is not one the game writes ({range}); it is treated as not stored.");
    }
}
