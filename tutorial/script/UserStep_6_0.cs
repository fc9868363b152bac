using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 46 of the scripted game).</summary>
public class UserStep_6_0 : UserFirstPickStep
{
    public UserStep_6_0(MainView mainView)
        : base(mainView, (1, 1), o => o.UserStep6_0_View)
    {
    }

    public UserStep_6_1 UserStep_6_1 { get; set; } = null!;

    protected override State? Next => UserStep_6_1;
}
