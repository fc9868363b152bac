namespace MemoryGame;

/// <summary>The middle bot: it remembers longer than the normal one.</summary>
public class HardAi : BaseAi
{
    public HardAi(FieldView fieldView) : base(fieldView)
    {
        _visitRevealedProb = 0.15f;
        _deltaDecRate = 0.025f;
        _maxFlashProb = 0.85f;
        _maxRndFlashProb = 0.15f;
        _baseVars = new[] { 0.96f, 0.97f, 0.98f, 0.99f, 1.0f };
    }
}
