namespace MemoryGame;

/// <summary>The field of cards a game is played on; the concrete fields decide how the cards are dealt.</summary>
public abstract class CommonField
{
    public delegate void Action(CommonField field);

    public event Action? ElementsAmountChanged;
    public event Action? Generated;

    public abstract int ElementsAmount { get; set; }

    public abstract FieldElement this[int index] { get; }

    public abstract void Generate();

    protected void FireElementsAmountChanged() => ElementsAmountChanged?.Invoke(this);

    protected void FireGenerated() => Generated?.Invoke(this);
}
