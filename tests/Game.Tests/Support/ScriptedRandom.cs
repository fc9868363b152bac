using MemoryGame;

namespace Game.Tests.Support;

/// <summary>
/// A random source that answers from scripts: floats and integers each from their own queue, and a
/// fallback (a seeded source, or the lowest value) once a queue is empty. Every draw is recorded.
/// </summary>
public sealed class ScriptedRandom : IGameRandom
{
    private readonly Queue<float> _floats = new();
    private readonly Queue<int> _ints = new();
    private readonly IGameRandom? _fallback;

    public ScriptedRandom(IGameRandom? fallback = null)
    {
        _fallback = fallback;
    }

    public List<(float Min, float Max, float Value)> FloatDraws { get; } = new();
    public List<(int Min, int Max, int Value)> IntDraws { get; } = new();

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (var v in values) _floats.Enqueue(v);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        int value;
        if (_ints.Count > 0) value = _ints.Dequeue();
        else if (_fallback != null) value = _fallback.Range(minInclusive, maxExclusive);
        else value = minInclusive;
        IntDraws.Add((minInclusive, maxExclusive, value));
        return value;
    }

    /// <summary>A scripted float is a fraction of the range: 0 gives the minimum, 1 the maximum.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float value;
        if (_floats.Count > 0) value = minInclusive + _floats.Dequeue() * (maxInclusive - minInclusive);
        else if (_fallback != null) value = _fallback.Range(minInclusive, maxInclusive);
        else value = minInclusive;
        FloatDraws.Add((minInclusive, maxInclusive, value));
        return value;
    }
}
