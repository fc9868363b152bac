using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 43 of the scripted game).</summary>
public class UserStep_5_1 : UserSecondPickStep
{
    public UserStep_5_1(MainView mainView)
        : base(mainView, (3, 0), o => o.UserStep5_1_View)
    {
    }

    public UserStep5_Result UserStep5_Result { get; set; } = null!;

    protected override State? Next => UserStep5_Result;
}
