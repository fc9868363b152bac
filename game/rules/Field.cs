namespace MemoryGame;

/// <summary>A randomly dealt field. It holds no cards until the first deal.</summary>
public class Field : CommonField
{
    private readonly List<FieldElement> _values = new();
    private int _elementsAmount;

    public Field(int elementsAmount)
    {
        ElementsAmount = elementsAmount;
    }

    public override int ElementsAmount
    {
        get => _elementsAmount;
        set
        {
            if (_elementsAmount == value) return;
            _elementsAmount = value;
            FireElementsAmountChanged();
        }
    }

    public override FieldElement this[int index] => _values[index];

    /// <summary>Cards dealt so far (0 before the first deal).</summary>
    public int DealtAmount => _values.Count;

    /// <summary>Deals new cards: every id twice, in random order. Cards of an earlier deal are never reused.</summary>
    public override void Generate()
    {
        var ids = new List<int>(_elementsAmount);
        for (var id = 0; id < _elementsAmount / 2; id++)
        {
            ids.Add(id);
            ids.Add(id);
        }
        _values.Clear();
        var random = GameRandom.Source;
        while (ids.Count > 0)
        {
            var at = random.Range(0, ids.Count);
            _values.Add(new FieldElement(ids[at], false, false));
            ids.RemoveAt(at);
        }
        FireGenerated();
    }
}
