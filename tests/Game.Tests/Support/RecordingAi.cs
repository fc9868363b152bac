using MemoryGame;

namespace Game.Tests.Support;

/// <summary>A bot that asks a real bot and notes when and how it was asked (scaled and real time).</summary>
public sealed class RecordingAi : AI
{
    private readonly AI _inner;
    private readonly GameScreen _game;

    public RecordingAi(AI inner, GameScreen game)
    {
        _inner = inner;
        _game = game;
    }

    public List<(string Call, double Time, double RealTime)> Calls { get; } = new();

    /// <summary>When set, answers the card to reject instead of the real bot's choice.</summary>
    public Func<FieldElement?, FieldElementView?>? Override { get; set; }

    public IProbTable? ProbTable
    {
        get => _inner.ProbTable;
        set => _inner.ProbTable = value;
    }

    public void OpenNotify(FieldElementView fieldElementView) => _inner.OpenNotify(fieldElementView);
    public void RemoveNotify(int id) => _inner.RemoveNotify(id);
    public void Reset() => _inner.Reset();

    public FieldElementView? Get(FieldElement? opened)
    {
        Note(opened == null ? "Get1" : "Get2");
        return Override?.Invoke(opened) ?? _inner.Get(opened);
    }

    public FieldElementView? GetRndFree(FieldElement[]? exclusions)
    {
        Note(exclusions == null ? "Rnd1" : "Rnd2");
        return _inner.GetRndFree(exclusions);
    }

    private void Note(string call)
    {
        var clock = _game.Headless.Scene.Time;
        Calls.Add((call, clock.Time, clock.UnscaledTime));
    }
}
