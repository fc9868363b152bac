using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 18 of the scripted game).</summary>
public class UserStep_3_0 : UserFirstPickStep
{
    public UserStep_3_0(MainView mainView)
        : base(mainView, (1, 2), o => o.UserStep3_0_View)
    {
    }

    public UserStep_3_1 UserStep_3_1 { get; set; } = null!;

    protected override State? Next => UserStep_3_1;
}
