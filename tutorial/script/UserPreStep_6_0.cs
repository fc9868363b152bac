using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>A turn begun without words (step 45 of the scripted game).</summary>
public class UserPreStep_6_0 : SilentIntroStep
{
    public UserPreStep_6_0(MainView mainView)
        : base(mainView, null)
    {
    }

    public UserStep_6_0 UserStep_6_0 { get; set; } = null!;

    protected override State? Next => UserStep_6_0;
}
