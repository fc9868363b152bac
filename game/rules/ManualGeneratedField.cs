namespace MemoryGame;

/// <summary>The tutorial's field: its cards lie in a fixed order that the tutorial's script relies on.</summary>
public class ManualGeneratedField : CommonField
{
    /// <summary>The tutorial's picture ids in card order (rows of four, from the top).</summary>
    public static readonly int[] TutorialIds = { 2, 6, 0, 4, 5, 7, 3, 5, 0, 1, 1, 2, 6, 4, 7, 3 };

    private readonly List<FieldElement> _values = new();

    public ManualGeneratedField(int[] ids)
    {
        foreach (var id in ids)
            _values.Add(new FieldElement(id, false, false));
    }

    public override int ElementsAmount
    {
        get => _values.Count;
        set { }
    }

    public override FieldElement this[int index] => _values[index];

    public override void Generate() => FireGenerated();
}
