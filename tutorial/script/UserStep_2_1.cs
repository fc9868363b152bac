using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 15 of the scripted game).</summary>
public class UserStep_2_1 : UserSecondPickStep
{
    public UserStep_2_1(MainView mainView)
        : base(mainView, (3, 3), o => o.UserStep2_1_View)
    {
    }

    public UserStep2_Result UserStep2_Result { get; set; } = null!;

    protected override State? Next => UserStep2_Result;
}
