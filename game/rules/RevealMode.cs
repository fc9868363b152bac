namespace MemoryGame;

/// <summary>The points of a reveal game: runs of pairs score 1, 2, 3 and so on, a miss costs one; never below 0.</summary>
public class RevealMode
{
    public delegate void PointAction(RevealMode revealMode, int pointsDelta);

    /// <summary>Points each hint left over at the end of a game is worth.</summary>
    public const int HINT_PRICE = 5;

    public event PointAction? PointsChanged;

    public int Points { get; private set; }
    public int LastDelta { get; set; }
    public int FreeHints { get; private set; }

    public void ChangePoints(int delta)
    {
        Points = Math.Max(0, Points + delta);
        LastDelta = delta;
        PointsChanged?.Invoke(this, delta);
    }

    public void ChangePointsWithoutNotification(int delta)
    {
        Points = Math.Max(0, Points + delta);
    }

    public void Reset()
    {
        Points = 0;
        LastDelta = 0;
        PointsChanged?.Invoke(this, 0);
    }

    public void SetFreeHints(int freeHints) => FreeHints = freeHints;
}
