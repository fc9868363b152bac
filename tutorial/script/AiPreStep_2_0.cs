using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>A turn begun without words (step 29 of the scripted game).</summary>
public class AiPreStep_2_0 : SilentIntroStep
{
    public AiPreStep_2_0(MainView mainView)
        : base(mainView, (1, 0))
    {
    }

    public AiStep_2_0 AiStep_2_0 { get; set; } = null!;

    protected override State? Next => AiStep_2_0;
}
