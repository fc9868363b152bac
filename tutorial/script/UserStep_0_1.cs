using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's second card (step 3 of the scripted game).</summary>
public class UserStep_0_1 : UserSecondPickStep
{
    public UserStep_0_1(MainView mainView)
        : base(mainView, (0, 2), o => o.UserStep0_1_View)
    {
    }

    public UserStep0_Result UserStep0_Result { get; set; } = null!;

    protected override State? Next => UserStep0_Result;
}
