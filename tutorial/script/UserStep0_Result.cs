using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 4 of the scripted game).</summary>
public class UserStep0_Result : PairCommentStep
{
    public UserStep0_Result(MainView mainView)
        : base(mainView, null, t => t.Success)
    {
    }

    public UserPreStep_1_0 UserPreStep_1_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_1_0;
}
