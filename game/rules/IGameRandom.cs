namespace MemoryGame;

/// <summary>
/// The random numbers the game draws (deals, pictures, bot choices and delays). Behind an interface so
/// tests can replay exact sequences and seeded runs can be repeated.
/// </summary>
public interface IGameRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
}
