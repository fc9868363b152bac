using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's first card (step 38 of the scripted game).</summary>
public class AiStep_4_0 : BotFirstPickStep
{
    public AiStep_4_0(MainView mainView)
        : base(mainView, (3, 0), (1, 1))
    {
    }

    public AiStep_4_1 AiStep_4_1 { get; set; } = null!;

    protected override State? Next => AiStep_4_1;
}
