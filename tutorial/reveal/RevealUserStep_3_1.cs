using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card, a miss (step 13 of the reveal script).</summary>
public class RevealUserStep_3_1 : UserSecondPickStep
{
    public RevealUserStep_3_1(MainView mainView)
        : base(mainView, (0, 1), o => o.RevealUserStep3_1_View)
    {
    }

    public RevealUserStep_3_1_Result RevealUserStep_3_1_Result { get; set; } = null!;

    protected override State? Next => RevealUserStep_3_1_Result;
}
