namespace MemoryGame;

/// <summary>Where game code takes its random numbers from: the running game's, drawn from its host's source unless a test puts one in.</summary>
public static class GameRandom
{
    public static IGameRandom Source
    {
        get => GameServices.Current.Random;
        set => GameServices.Current.Random = value;
    }
}
