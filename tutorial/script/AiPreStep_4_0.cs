using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>A turn begun without words (step 37 of the scripted game).</summary>
public class AiPreStep_4_0 : SilentIntroStep
{
    public AiPreStep_4_0(MainView mainView)
        : base(mainView, (3, 0))
    {
    }

    public AiStep_4_0 AiStep_4_0 { get; set; } = null!;

    protected override State? Next => AiStep_4_0;
}
