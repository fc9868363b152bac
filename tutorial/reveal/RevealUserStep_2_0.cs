using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The user's first card (step 9 of the reveal script).</summary>
public class RevealUserStep_2_0 : UserFirstPickStep
{
    public RevealUserStep_2_0(MainView mainView)
        : base(mainView, (2, 1), o => o.RevealUserStep2_0_View)
    {
    }

    public RevealUserStep_2_1 RevealUserStep_2_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_2_1;
}
