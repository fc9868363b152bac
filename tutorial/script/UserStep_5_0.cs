using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 42 of the scripted game).</summary>
public class UserStep_5_0 : UserFirstPickStep
{
    public UserStep_5_0(MainView mainView)
        : base(mainView, (1, 3), o => o.UserStep5_0_View)
    {
    }

    public UserStep_5_1 UserStep_5_1 { get; set; } = null!;

    protected override State? Next => UserStep_5_1;
}
