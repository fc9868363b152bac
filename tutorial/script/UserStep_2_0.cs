using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 14 of the scripted game).</summary>
public class UserStep_2_0 : UserFirstPickStep
{
    public UserStep_2_0(MainView mainView)
        : base(mainView, (2, 1), o => o.UserStep2_0_View)
    {
    }

    public UserStep_2_1 UserStep_2_1 { get; set; } = null!;

    protected override State? Next => UserStep_2_1;
}
