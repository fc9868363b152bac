using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 23 of the scripted game).</summary>
public class UserStep_4_1 : UserSecondPickStep
{
    public UserStep_4_1(MainView mainView)
        : base(mainView, (0, 0), o => o.UserStep4_1_View)
    {
    }

    public UserStep4_Result UserStep4_Result { get; set; } = null!;

    protected override State? Next => UserStep4_Result;
}
