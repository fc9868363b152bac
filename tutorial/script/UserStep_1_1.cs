using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 7 of the scripted game).</summary>
public class UserStep_1_1 : UserSecondPickStep
{
    public UserStep_1_1(MainView mainView)
        : base(mainView, (2, 2), o => o.UserStep1_1_View)
    {
    }

    public UserStep1_Result UserStep1_Result { get; set; } = null!;

    protected override State? Next => UserStep1_Result;
}
