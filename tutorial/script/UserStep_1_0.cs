using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 6 of the scripted game).</summary>
public class UserStep_1_0 : UserFirstPickStep
{
    public UserStep_1_0(MainView mainView)
        : base(mainView, (2, 3), o => o.UserStep1_0_View)
    {
    }

    public UserStep_1_1 UserStep_1_1 { get; set; } = null!;

    protected override State? Next => UserStep_1_1;
}
