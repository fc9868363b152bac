namespace MemoryGame;

/// <summary>The bots' shared memory of where cards were seen, by (column, row) of the card field.</summary>
public interface IProbTable
{
    int Width { get; }
    int Height { get; }
    int this[int i, int j] { get; }
    int ClosedAmount { get; }
    void OpenNotify(FieldElementView fieldElementView);
    void RemoveNotify(int id);
    void Reset();
}
