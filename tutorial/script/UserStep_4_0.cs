using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 22 of the scripted game).</summary>
public class UserStep_4_0 : UserFirstPickStep
{
    public UserStep_4_0(MainView mainView)
        : base(mainView, (0, 3), o => o.UserStep4_0_View)
    {
    }

    public UserStep_4_1 UserStep_4_1 { get; set; } = null!;

    protected override State? Next => UserStep_4_1;
}
