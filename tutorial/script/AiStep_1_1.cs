using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card (step 27 of the scripted game).</summary>
public class AiStep_1_1 : BotSecondPickStep
{
    public AiStep_1_1(MainView mainView)
        : base(mainView, (0, 0))
    {
    }

    public AiStep1_Result AiStep1_Result { get; set; } = null!;

    protected override State? Next => AiStep1_Result;
}
