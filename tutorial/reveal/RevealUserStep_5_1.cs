using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The last second card: the script judges the pair itself and ends (step 19 of the reveal script).</summary>
public class RevealUserStep_5_1 : UserSecondPickStep
{
    public RevealUserStep_5_1(MainView mainView)
        : base(mainView, (3, 2), o => o.RevealUserStep5_1_View)
    {
    }

    public FinishRevealGameTutorialState FinishRevealGameTutorialState { get; set; } = null!;

    protected override State? Next => FinishRevealGameTutorialState;

    protected override void SecondCardUp()
    {
        ReleaseTurn();
        MoveOn();
    }
}
