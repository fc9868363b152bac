namespace MemoryGame;

/// <summary>The three ways a game can be played.</summary>
public enum GameType
{
    DEFAULT = 0,
    CHALLENGE = 1,
    REVEAL = 2,
}
