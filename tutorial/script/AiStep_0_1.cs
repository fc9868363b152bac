using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card (step 11 of the scripted game).</summary>
public class AiStep_0_1 : BotSecondPickStep
{
    public AiStep_0_1(MainView mainView)
        : base(mainView, (1, 1))
    {
    }

    public AiStep0_Result AiStep0_Result { get; set; } = null!;

    protected override State? Next => AiStep0_Result;
}
