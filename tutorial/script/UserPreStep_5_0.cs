/*
 * Returns play to the user after the bot's last turn.
 */
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 41 of the scripted game).</summary>
public class UserPreStep_5_0 : TurnIntroStep
{
    public UserPreStep_5_0(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.YourTurn, o => o.YourTurnView)
    {
    }

    public UserStep_5_0 UserStep_5_0 { get; set; } = null!;

    protected override State? Next => UserStep_5_0;

    protected override void OnEntering()
    {
        // These cells must match the picks named in AiStep_4_0 and AiStep_4_1.
        Lower((3, 0));
        Lower((1, 1));
    }
}
