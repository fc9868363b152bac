using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 47 of the scripted game).</summary>
public class UserStep_6_1 : UserSecondPickStep
{
    public UserStep_6_1(MainView mainView)
        : base(mainView, (2, 3), o => o.UserStep6_1_View)
    {
    }

    public UserStep6_Result UserStep6_Result { get; set; } = null!;

    protected override State? Next => UserStep6_Result;
}
