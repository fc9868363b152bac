using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The bots' choice. The shared table says how long ago each position was seen; the bot's own short
/// memory of the last cards it opened adds a strong flash of certainty. Together they give each pair of
/// positions a chance of being known, and the bot tries the best pair with that chance.
/// The three difficulties differ only in the constants set by their constructors.
/// </summary>
public class BaseAi : AI
{
    public const int MAX_SHORT_MEMORY_SIZE = 4;
    public const int MAX_ELEMENTS = 40;
    public const float MIN_THRESHOLD = 0.25f;

    protected float _visitRevealedProb;
    protected float _deltaDecRate;
    protected float _maxFlashProb;
    protected float _maxRndFlashProb;
    protected float[] _baseVars;

    private readonly List<FieldElement> _shortMemory = new();
    private readonly FieldView _fieldView;
    private Vector2Int? _candidateOnGet;
    private float _candidateProb;

    // Scratch lists, kept to avoid allocating on every pick.
    private readonly List<int> _pairIds = new();
    private readonly List<float> _pairValues = new();
    private readonly List<Vector2Int> _free = new();
    private readonly List<Vector2Int> _preferred = new();
    private readonly FieldElement[] _openedOnly = new FieldElement[1];

    public BaseAi(FieldView fieldView)
    {
        _fieldView = fieldView;
        _visitRevealedProb = 0.15f;
        _deltaDecRate = 0.035f;
        _maxFlashProb = 0.75f;
        _maxRndFlashProb = 0.25f;
        _baseVars = new[] { 0.95f, 0.96f, 0.97f, 0.98f, 0.99f };
    }

    public IProbTable? ProbTable { get; set; }

    /// <summary>The cards this bot opened itself, oldest first (at most three).</summary>
    public IReadOnlyList<FieldElement> ShortMemory => _shortMemory;

    /// <summary>The partner the bot means to open next, if it remembered one after its first pick.</summary>
    public Vector2Int? Candidate => _candidateOnGet;

    public void OpenNotify(FieldElementView fieldElementView)
    {
        var element = fieldElementView.FieldElement;
        if (element == null) return;
        _shortMemory.Remove(element);
        _shortMemory.Add(element);
        if (_shortMemory.Count == MAX_SHORT_MEMORY_SIZE)
            _shortMemory.RemoveAt(0);
    }

    public void RemoveNotify(int id)
    {
        for (var k = _shortMemory.Count - 1; k >= 0; k--)
            if (_shortMemory[k].Id == id)
                _shortMemory.RemoveAt(k);
    }

    public void Reset()
    {
        _shortMemory.Clear();
        _candidateOnGet = null;
    }

    public FieldElementView? Get(FieldElement? opened)
    {
        var random = GameRandom.Source;
        if (_candidateOnGet is { } candidate)
        {
            var u = random.Range(0f, 1f);
            _candidateOnGet = null;
            var candidateView = _fieldView[candidate.x, candidate.y];
            if (opened != null && candidateView?.FieldElement != null && candidateView.FieldElement.Id == opened.Id)
                return u < _candidateProb ? candidateView : RandomPick(opened);
        }

        var table = ProbTable;
        if (table == null) return RandomPick(opened);

        // Pair values in the order the ids are first met, column-major.
        _pairIds.Clear();
        _pairValues.Clear();
        for (var i = 0; i < table.Width; i++)
            for (var j = 0; j < table.Height; j++)
            {
                var element = _fieldView[i, j]?.FieldElement;
                if (element == null || ReferenceEquals(element, opened)) continue;
                var p = CellProbability(i, j);
                var at = _pairIds.IndexOf(element.Id);
                if (at < 0)
                {
                    _pairIds.Add(element.Id);
                    _pairValues.Add(p);
                }
                else
                {
                    _pairValues[at] *= p;
                }
            }

        var best = -1;
        for (var k = 0; k < _pairValues.Count; k++)
            if (best < 0 || _pairValues[k] > _pairValues[best])
                best = k;
        if (best < 0 || _pairValues[best] < MIN_THRESHOLD)
        {
            _candidateOnGet = null;
            return RandomPick(opened);
        }

        var bestId = _pairIds[best];
        var bestValue = _pairValues[best];
        FindPositions(table, bestId, out var a, out var b);

        var draw = random.Range(0f, 1f);
        _candidateOnGet = null;
        var viewA = a is { } pa ? _fieldView[pa.x, pa.y] : null;
        var viewB = b is { } pb ? _fieldView[pb.x, pb.y] : null;
        if (opened != null && viewA != null && ReferenceEquals(viewA.FieldElement, opened))
            return draw < bestValue ? viewB : RandomPick(opened);
        if (opened != null && viewB != null && ReferenceEquals(viewB.FieldElement, opened))
            return draw < bestValue ? viewA : RandomPick(opened);
        if (draw < bestValue)
        {
            if (opened == null && b != null)
            {
                _candidateOnGet = b;
                _candidateProb = bestValue;
            }
            return viewA;
        }
        return RandomPick(opened);
    }

    public FieldElementView? GetRndFree(FieldElement[]? exclusions) => GetRandomFieldElement(exclusions, true);

    /// <summary>The chance that the bot knows what lies at (column i, row j).</summary>
    public float CellProbability(int i, int j)
    {
        var table = ProbTable;
        if (table == null) return 0f;
        var v = table[i, j];
        if (v <= 0) return 0f;
        var c = table.ClosedAmount;
        float baseVar;
        if (c > MAX_ELEMENTS * 0.8f) baseVar = _baseVars[0];
        else if (c > MAX_ELEMENTS * 0.6f) baseVar = _baseVars[1];
        else if (c > MAX_ELEMENTS * 0.4f) baseVar = _baseVars[2];
        else if (c > MAX_ELEMENTS * 0.2f) baseVar = _baseVars[3];
        else if (c > 0) baseVar = _baseVars[4];
        else return 0f;

        var p = Math.Max(0f, baseVar - _deltaDecRate * (_fieldView.Size - v));
        var element = _fieldView[i, j]?.FieldElement;
        if (element != null && _shortMemory.Contains(element))
        {
            var flash = _maxFlashProb + GameRandom.Source.Range(0f, _maxRndFlashProb);
            p = Math.Max(p, flash);
        }
        return p;
    }

    private FieldElementView? RandomPick(FieldElement? opened)
    {
        if (opened == null) return GetRandomFieldElement(null, true);
        _openedOnly[0] = opened;
        return GetRandomFieldElement(_openedOnly, true);
    }

    private void FindPositions(IProbTable table, int id, out Vector2Int? a, out Vector2Int? b)
    {
        a = null;
        b = null;
        for (var i = 0; i < table.Width; i++)
            for (var j = 0; j < table.Height; j++)
            {
                var element = _fieldView[i, j]?.FieldElement;
                if (element == null || element.Id != id) continue;
                if (a == null) a = new Vector2Int(i, j);
                else if (b == null) b = new Vector2Int(i, j);
            }
    }

    /// <summary>
    /// A uniform pick among the cards still on the field, leaving out the exclusions. With priority, cards
    /// never seen (or forgotten) come first, and each remembered card joins them with a small chance.
    /// None when no card is left to choose.
    /// </summary>
    protected FieldElementView? GetRandomFieldElement(FieldElement[]? exclusions, bool priorityToNotRevealed)
    {
        var table = ProbTable;
        if (table == null) return null;
        var random = GameRandom.Source;
        _free.Clear();
        for (var i = 0; i < table.Width; i++)
            for (var j = 0; j < table.Height; j++)
            {
                if (table[i, j] == MemoryGame.ProbTable.OUT_OF_WORK_PROB) continue;
                var element = _fieldView[i, j]?.FieldElement;
                if (element == null) continue;
                if (exclusions != null && Array.IndexOf(exclusions, element) >= 0) continue;
                _free.Add(new Vector2Int(i, j));
            }

        var list = _free;
        if (priorityToNotRevealed)
        {
            _preferred.Clear();
            foreach (var pos in _free)
            {
                if (table[pos.x, pos.y] == 0)
                    _preferred.Add(pos);
                else if (random.Range(0f, 1f) < _visitRevealedProb)
                    _preferred.Add(pos);
            }
            if (_preferred.Count > 0)
                list = _preferred;
        }
        if (list.Count == 0) return null;
        var chosen = list[random.Range(0, list.Count)];
        return _fieldView[chosen.x, chosen.y];
    }
}
