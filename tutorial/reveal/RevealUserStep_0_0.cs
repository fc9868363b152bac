using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The first card after the reveal phase (step 3 of the reveal script).</summary>
public class RevealUserStep_0_0 : UserFirstPickStep
{
    public RevealUserStep_0_0(MainView mainView)
        : base(mainView, (2, 0), o => o.UserStep0_0_View, waitForTurn: true)
    {
    }

    public RevealUserStep_0_1 RevealUserStep_0_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_0_1;
}
