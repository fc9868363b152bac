namespace MemoryGame;

/// <summary>The fixed array of player slots made at start-up.</summary>
public class Players
{
    private readonly Player[] _players;

    public Players(int maxPlayers)
    {
        _players = new Player[maxPlayers];
        for (var i = 0; i < maxPlayers; i++)
            _players[i] = new Player(i);
    }

    public Player this[int index] => _players[index];

    public int MaxPlayersAmount => _players.Length;

    /// <summary>The first active slot, or -1 when none takes part.</summary>
    public int ActiveIndex()
    {
        for (var i = 0; i < _players.Length; i++)
            if (_players[i].Active)
                return i;
        return -1;
    }

    /// <summary>How many slots take part in the coming game.</summary>
    public int ActiveCount()
    {
        var count = 0;
        foreach (var p in _players)
            if (p.Active) count++;
        return count;
    }
}
