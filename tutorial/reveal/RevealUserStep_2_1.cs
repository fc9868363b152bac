using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 10 of the reveal script).</summary>
public class RevealUserStep_2_1 : UserSecondPickStep
{
    public RevealUserStep_2_1(MainView mainView)
        : base(mainView, (3, 3), o => o.RevealUserStep2_1_View)
    {
    }

    public RevealUserStep_2_1_Result RevealUserStep_2_1_Result { get; set; } = null!;

    protected override State? Next => RevealUserStep_2_1_Result;
}
