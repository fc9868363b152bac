/*
 * Opens the bot's second turn, passing null for the cloud layout.
 */
using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 25 of the scripted game).</summary>
public class AiPreStep_1_0 : TurnIntroStep
{
    public AiPreStep_1_0(MainView mainView)
        : base(mainView, null, t => t.AiTurn, o => o.AiTurnView)
    {
    }

    public AiStep_1_0 AiStep_1_0 { get; set; } = null!;

    protected override State? Next => AiStep_1_0;

    protected override void OnEntering()
    {
        // AiStep_1_0 names this same cell first, so change the two together.
        TellBot((3, 2));
        ReleaseTurn();
    }
}
