using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Hands on at once (step 17 of the reveal script).</summary>
public class RevealUserStep_4_1_Result : PassStep
{
    public RevealUserStep_4_1_Result(MainView mainView)
        : base(mainView)
    {
    }

    public RevealUserStep_5_0 RevealUserStep_5_0 { get; set; } = null!;

    protected override State? Next => RevealUserStep_5_0;
}
