using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 6 of the reveal script).</summary>
public class RevealUserStep_1_0 : UserFirstPickStep
{
    public RevealUserStep_1_0(MainView mainView)
        : base(mainView, (2, 3), o => o.UserStep1_0_View)
    {
    }

    public RevealUserStep_1_1 RevealUserStep_1_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_1_1;
}
