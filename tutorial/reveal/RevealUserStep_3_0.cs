using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 12 of the reveal script).</summary>
public class RevealUserStep_3_0 : UserFirstPickStep
{
    public RevealUserStep_3_0(MainView mainView)
        : base(mainView, (0, 0), o => o.RevealUserStep3_0_View)
    {
    }

    public RevealUserStep_3_1 RevealUserStep_3_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_3_1;
}
