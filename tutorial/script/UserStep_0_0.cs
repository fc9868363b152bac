using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 2 of the scripted game).</summary>
public class UserStep_0_0 : UserFirstPickStep
{
    public UserStep_0_0(MainView mainView)
        : base(mainView, (2, 0), o => o.UserStep0_0_View)
    {
    }

    public UserStep_0_1 UserStep_0_1 { get; set; } = null!;

    protected override State? Next => UserStep_0_1;
}
