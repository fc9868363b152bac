using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's pair, shown a moment (step 32 of the scripted game).</summary>
public class AiStep2_Result : TimedBotResultStep
{
    public AiStep2_Result(MainView mainView)
        : base(mainView)
    {
    }

    public AiPreStep_3_0 AiPreStep_3_0 { get; set; } = null!;

    protected override State? Next => AiPreStep_3_0;
}
