namespace MemoryGame;

/// <summary>The strongest bot: it remembers longest and rarely revisits cards it has seen.</summary>
public class InsaneAi : BaseAi
{
    public InsaneAi(FieldView fieldView) : base(fieldView)
    {
        _visitRevealedProb = 0.10f;
        _deltaDecRate = 0.015f;
        _maxFlashProb = 0.90f;
        _maxRndFlashProb = 0.10f;
        _baseVars = new[] { 0.96f, 0.97f, 0.98f, 0.99f, 1.0f };
    }
}
