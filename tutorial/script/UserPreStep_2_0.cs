/*
 * Returns play to the user after the bot's first turn.
 */
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 13 of the scripted game).</summary>
public class UserPreStep_2_0 : TurnIntroStep
{
    public UserPreStep_2_0(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.YourTurn, o => o.YourTurnView)
    {
    }

    public UserStep_2_0 UserStep_2_0 { get; set; } = null!;

    protected override State? Next => UserStep_2_0;

    protected override void OnEntering()
    {
        // These are the two cells the bot picked in AiStep_0_0 and AiStep_0_1.
        Lower((3, 3));
        Lower((1, 1));
    }
}
