using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card (step 10 of the scripted game).</summary>
public class AiStep_0_0 : BotFirstPickStep
{
    public AiStep_0_0(MainView mainView)
        : base(mainView, (3, 3), (1, 1))
    {
    }

    public AiStep_0_1 AiStep_0_1 { get; set; } = null!;

    protected override State? Next => AiStep_0_1;
}
