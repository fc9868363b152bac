using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Comment on the points (step 5 of the reveal script).</summary>
public class RevealUserStep0_Result : PointsCommentStep
{
    public RevealUserStep0_Result(MainView mainView)
        : base(mainView, null, t => t.OnePointForSuccess)
    {
    }

    public RevealUserStep_1_0 RevealUserStep_1_0 { get; set; } = null!;

    protected override State? Next => RevealUserStep_1_0;
}
