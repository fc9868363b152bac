/*
 * Sets the tuning fields of BaseAi to the same values its constructor has already given them; the
 * behaviour is inherited.
 */
namespace MemoryGame;

/// <summary>The easiest bot: it forgets fastest.</summary>
public class NormalAi : BaseAi
{
    public NormalAi(FieldView fieldView) : base(fieldView)
    {
        _visitRevealedProb = 0.15f;
        _deltaDecRate = 0.035f;
        _maxFlashProb = 0.75f;
        _maxRndFlashProb = 0.25f;
        _baseVars = new[] { 0.95f, 0.96f, 0.97f, 0.98f, 0.99f };
    }
}
