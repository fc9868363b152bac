using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card (step 39 of the scripted game).</summary>
public class AiStep_4_1 : BotSecondPickStep
{
    public AiStep_4_1(MainView mainView)
        : base(mainView, (1, 1))
    {
    }

    public AiStep4_Result AiStep4_Result { get; set; } = null!;

    protected override State? Next => AiStep4_Result;
}
