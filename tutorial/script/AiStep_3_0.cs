using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card (step 34 of the scripted game).</summary>
public class AiStep_3_0 : BotFirstPickStep
{
    public AiStep_3_0(MainView mainView)
        : base(mainView, (0, 1), (3, 1))
    {
    }

    public AiStep_3_1 AiStep_3_1 { get; set; } = null!;

    protected override State? Next => AiStep_3_1;
}
