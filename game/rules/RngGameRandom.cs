using Platform.Host;

namespace MemoryGame;

/// <summary>The game's random numbers drawn from the host's random source.</summary>
public sealed class RngGameRandom : IGameRandom
{
    private readonly Rng _rng;

    public RngGameRandom(Rng rng)
    {
        _rng = rng;
    }

    public int Range(int minInclusive, int maxExclusive) => _rng.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => _rng.Range(minInclusive, maxInclusive);
}
