using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's second card (step 31 of the scripted game).</summary>
public class AiStep_2_1 : BotSecondPickStep
{
    public AiStep_2_1(MainView mainView)
        : base(mainView, (0, 3))
    {
    }

    public AiStep2_Result AiStep2_Result { get; set; } = null!;

    protected override State? Next => AiStep2_Result;
}
