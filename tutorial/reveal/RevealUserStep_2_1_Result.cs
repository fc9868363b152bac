using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment on the points (step 11 of the reveal script).</summary>
public class RevealUserStep_2_1_Result : PointsCommentStep
{
    public RevealUserStep_2_1_Result(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.Super)
    {
    }

    public RevealUserStep_3_0 RevealUserStep_3_0 { get; set; } = null!;

    protected override State? Next => RevealUserStep_3_0;
}
