using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 7 of the reveal script).</summary>
public class RevealUserStep_1_1 : UserSecondPickStep
{
    public RevealUserStep_1_1(MainView mainView)
        : base(mainView, (1, 1), o => o.RevealUserStep1_1_View)
    {
    }

    public RevealUserStep_1_1_Result RevealUserStep_1_1_Result { get; set; } = null!;

    protected override State? Next => RevealUserStep_1_1_Result;
}
