namespace MemoryGame;

/// <summary>A bot that plays a player slot: it hears every card its own slot opens or takes and picks cards.</summary>
public interface AI
{
    IProbTable? ProbTable { get; set; }
    void OpenNotify(FieldElementView fieldElementView);
    void RemoveNotify(int id);
    void Reset();

    /// <summary>The card the bot chooses: its first card when <paramref name="opened"/> is none, else its second.</summary>
    FieldElementView? Get(FieldElement? opened);

    /// <summary>A random card still on the field, none of the excluded ones.</summary>
    FieldElementView? GetRndFree(FieldElement[]? exclusions);
}
