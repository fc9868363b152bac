using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's pair, shown a moment (step 36 of the scripted game).</summary>
public class AiStep3_Result : TimedBotResultStep
{
    public AiStep3_Result(MainView mainView)
        : base(mainView)
    {
    }

    public AiPreStep_4_0 AiPreStep_4_0 { get; set; } = null!;

    protected override State? Next => AiPreStep_4_0;
}
