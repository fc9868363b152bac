/*
 * Holds one field position at a time and answers the next request, through Get or GetRndFree
 * alike, with the card view there; the notifications and Reset leave that position alone.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>The tutorial's puppet bot: it answers the one card it was told to pick, then nothing.</summary>
public class ManualAi : AI
{
    private readonly FieldView _fieldView;
    private Vector2Int? _nextId;

    public ManualAi(FieldView fieldView)
    {
        _fieldView = fieldView;
    }

    public IProbTable? ProbTable { get; set; }

    public void SetNextId(Vector2Int position) => _nextId = position;

    public void OpenNotify(FieldElementView fieldElementView) { }

    public void RemoveNotify(int id) { }

    public void Reset() { }

    public FieldElementView? Get(FieldElement? opened) => TakeNext();

    public FieldElementView? GetRndFree(FieldElement[]? exclusions) => TakeNext();

    private FieldElementView? TakeNext()
    {
        if (_nextId is not { } position) return null;
        // Cleared as it is used, so further requests return null until SetNextId is called again.
        _nextId = null;
        return _fieldView[position.x, position.y];
    }
}
