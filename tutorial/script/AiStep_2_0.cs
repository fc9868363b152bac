using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card (step 30 of the scripted game).</summary>
public class AiStep_2_0 : BotFirstPickStep
{
    public AiStep_2_0(MainView mainView)
        : base(mainView, (1, 0), (0, 3))
    {
    }

    public AiStep_2_1 AiStep_2_1 { get; set; } = null!;

    protected override State? Next => AiStep_2_1;
}
