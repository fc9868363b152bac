/*
 * Opens the bot's first turn under the AiTurn text, then leads to AiStep_0_0.
 */
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 9 of the scripted game).</summary>
public class AiPreStep_0_0 : TurnIntroStep
{
    public AiPreStep_0_0(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.AiTurn, o => o.AiTurnView)
    {
    }

    public AiStep_0_0 AiStep_0_0 { get; set; } = null!;

    protected override State? Next => AiStep_0_0;

    protected override void OnEntering()
    {
        // Keep this cell equal to the first one AiStep_0_0 gives its base.
        TellBot((3, 3));
        ReleaseTurn();
    }
}
