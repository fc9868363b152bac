namespace MemoryGame;

/// <summary>One card: the picture id it shares with its partner, and whether it is face up or taken off.</summary>
public class FieldElement
{
    public FieldElement(int id, bool activated, bool outOfGame)
    {
        Id = id;
        Activated = activated;
        OutOfGame = outOfGame;
    }

    public int Id { get; set; }
    public bool Activated { get; set; }
    public bool OutOfGame { get; set; }

    public override string ToString() => $"card {Id}{(Activated ? " up" : "")}{(OutOfGame ? " off" : "")}";
}
