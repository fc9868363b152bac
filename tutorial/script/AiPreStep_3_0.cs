using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>A turn begun without words (step 33 of the scripted game).</summary>
public class AiPreStep_3_0 : SilentIntroStep
{
    public AiPreStep_3_0(MainView mainView)
        : base(mainView, (0, 1))
    {
    }

    public AiStep_3_0 AiStep_3_0 { get; set; } = null!;

    protected override State? Next => AiStep_3_0;
}
