namespace Platform.Host;

/// <summary>
/// The host's shared random source. Seeded from the system by default; tests pass or set a seed so
/// every draw is repeatable.
/// </summary>
public sealed class Rng
{
    private const int FloatSteps = 1 << 24;
    private Random _Random;

    public Rng(int? seed = null)
    {
        _Random = seed is { } s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => _Random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _Random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _Random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
