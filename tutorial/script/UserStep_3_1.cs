using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 19 of the scripted game).</summary>
public class UserStep_3_1 : UserSecondPickStep
{
    public UserStep_3_1(MainView mainView)
        : base(mainView, (2, 2), o => o.UserStep3_1_View)
    {
    }

    public UserStep3_Result UserStep3_Result { get; set; } = null!;

    protected override State? Next => UserStep3_Result;
}
