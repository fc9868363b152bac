using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 4 of the reveal script).</summary>
public class RevealUserStep_0_1 : UserSecondPickStep
{
    public RevealUserStep_0_1(MainView mainView)
        : base(mainView, (0, 2), o => o.UserStep0_1_View)
    {
    }

    public RevealUserStep0_Result RevealUserStep0_Result { get; set; } = null!;

    protected override State? Next => RevealUserStep0_Result;
}
