namespace MemoryGame;

/// <summary>Turns a field-size choice into the field of the coming games; medium at start-up.</summary>
public class SizeSelectorViewController
{
    public SizeSelectorViewController(SizeSelectorsView sizeSelectorsView)
    {
        sizeSelectorsView.SelectorClicked += SizeSelectorsView_SelectorClicked;
        sizeSelectorsView.SelectMediumSize();
    }

    /// <summary>Cards for a size button: 16, 28 or 40; 0 for an unknown id.</summary>
    public static int CardsFor(int id) => id switch { 0 => 16, 1 => 28, 2 => 40, _ => 0 };

    private static void SizeSelectorsView_SelectorClicked(SizeSelectorsView view, SizeSelectorView sizeSelectorView)
    {
        var cards = CardsFor(sizeSelectorView.Id);
        var env = GameEnv.GameEnvInst!;
        if (cards == 0)
        {
            env.ActiveField = null;
            return;
        }
        GameLogicEnv.FieldSize = cards;
        env.ActiveField = new Field(cards);
    }
}
