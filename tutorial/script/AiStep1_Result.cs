using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The bot's pair, shown a moment (step 28 of the scripted game).</summary>
public class AiStep1_Result : TimedBotResultStep
{
    public AiStep1_Result(MainView mainView)
        : base(mainView, (0, 0))
    {
    }

    public AiPreStep_2_0 AiPreStep_2_0 { get; set; } = null!;

    protected override State? Next => AiPreStep_2_0;
}
