namespace MemoryGame;

/// <summary>A series of games counted together: per slot, the points and steps summed over the finished games.</summary>
public class Challenge
{
    public Challenge(int totalGames)
    {
        TotalGames = totalGames;
    }

    public int TotalGames { get; }
    public int GamesLeft { get; set; }
    public bool IsChallengeFinished { get; set; }
    public int GamePassed => TotalGames - GamesLeft;
    public Dictionary<Player, int> Results { get; } = new();
    public Dictionary<Player, int> Clicks { get; } = new();

    public void StartChallenge() => GamesLeft = TotalGames;

    public void GameFinished()
    {
        GamesLeft--;
        if (GamesLeft == 0)
            IsChallengeFinished = true;
    }

    /// <summary>How many games a series has on a field of this size.</summary>
    public static int GamesForFieldSize(int fieldSize) => fieldSize switch
    {
        16 => 5,
        28 => 4,
        _ => 3,
    };
}
