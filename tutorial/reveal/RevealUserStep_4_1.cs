using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Watching the hint's reveal phase (step 16 of the reveal script).</summary>
public class RevealUserStep_4_1 : HintRevealStep
{
    public RevealUserStep_4_1(MainView mainView)
        : base(mainView)
    {
    }

    public RevealUserStep_4_1_Result RevealUserStep_4_1_Result { get; set; } = null!;

    protected override State? Next => RevealUserStep_4_1_Result;
}
