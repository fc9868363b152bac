using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card (step 35 of the scripted game).</summary>
public class AiStep_3_1 : BotSecondPickStep
{
    public AiStep_3_1(MainView mainView)
        : base(mainView, (3, 1))
    {
    }

    public AiStep3_Result AiStep3_Result { get; set; } = null!;

    protected override State? Next => AiStep3_Result;
}
