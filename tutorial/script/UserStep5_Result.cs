using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 44 of the scripted game).</summary>
public class UserStep5_Result : PairCommentStep
{
    public UserStep5_Result(MainView mainView)
        : base(mainView, null, t => t.Super)
    {
    }

    public UserPreStep_6_0 UserPreStep_6_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_6_0;
}
