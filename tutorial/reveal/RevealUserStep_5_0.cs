using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The first card after the hint's reveal phase (step 18 of the reveal script).</summary>
public class RevealUserStep_5_0 : UserFirstPickStep
{
    public RevealUserStep_5_0(MainView mainView)
        : base(mainView, (0, 0), o => o.RevealUserStep5_0_View, waitForTurn: true)
    {
    }

    public RevealUserStep_5_1 RevealUserStep_5_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_5_1;
}
