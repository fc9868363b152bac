using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card (step 26 of the scripted game).</summary>
public class AiStep_1_0 : BotFirstPickStep
{
    public AiStep_1_0(MainView mainView)
        : base(mainView, (3, 2), (0, 0))
    {
    }

    public AiStep_1_1 AiStep_1_1 { get; set; } = null!;

    protected override State? Next => AiStep_1_1;
}
