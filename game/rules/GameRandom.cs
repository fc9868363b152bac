namespace MemoryGame;

/// <summary>Where game code takes its random numbers from; start-up (or a test) puts the source in.</summary>
public static class GameRandom
{
    public static IGameRandom Source { get; set; } = new RngGameRandom(new Platform.Host.Rng());
}
