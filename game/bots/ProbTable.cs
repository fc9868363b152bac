using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// How recently every card position was seen face up: the field's card count right after it was seen,
/// one less for every card opened since (never below 0, which means forgotten), and -1 once the pair is off.
/// </summary>
public class ProbTable : IProbTable
{
    public const int OUT_OF_WORK_PROB = -1;

    private readonly FieldView _fieldView;
    private readonly int _delta = 1;
    private int[,] _probs = new int[0, 0];
    private bool _attached;

    public ProbTable(FieldView fieldView)
    {
        _fieldView = fieldView;
        // A new game's table replaces the running one; the old one must stop following the field view,
        // otherwise every finished game leaves a table behind that keeps rebuilding itself.
        if (GameLogicEnv.ProbTable is ProbTable previous && previous != this)
            previous.Detach();
        Build();
        _fieldView.Updated += FieldView_Updated;
        _attached = true;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int ClosedAmount { get; private set; }

    /// <summary>Whether the table still follows its field view's rebuilds.</summary>
    public bool Attached => _attached;

    public int this[int i, int j] => _probs[i, j];

    public void OpenNotify(FieldElementView fieldElementView)
    {
        for (var i = 0; i < Width; i++)
            for (var j = 0; j < Height; j++)
                if (_probs[i, j] != OUT_OF_WORK_PROB)
                    _probs[i, j] = Math.Max(0, _probs[i, j] - _delta);
        if (_fieldView.TryGetPosition(fieldElementView, out var col, out var row))
            _probs[col, row] = _fieldView.Size;
    }

    public void RemoveNotify(int id)
    {
        for (var i = 0; i < Width; i++)
            for (var j = 0; j < Height; j++)
            {
                var view = _fieldView[i, j];
                if (view?.FieldElement != null && view.FieldElement.Id == id)
                {
                    _probs[i, j] = OUT_OF_WORK_PROB;
                    ClosedAmount--;
                }
            }
    }

    public void Reset()
    {
        for (var i = 0; i < Width; i++)
            for (var j = 0; j < Height; j++)
                _probs[i, j] = 0;
        ClosedAmount = _fieldView.Size;
    }

    /// <summary>Stops following the field view; the table keeps its last values.</summary>
    public void Detach()
    {
        if (!_attached) return;
        _fieldView.Updated -= FieldView_Updated;
        _attached = false;
    }

    private void FieldView_Updated(IView view) => Build();

    private void Build()
    {
        Width = _fieldView.Width;
        Height = _fieldView.Height;
        _probs = new int[Width, Height];
        ClosedAmount = _fieldView.Size;
    }
}
