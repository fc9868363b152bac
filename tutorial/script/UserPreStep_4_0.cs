/*
 * Opens the user's third turn in a row, again with null for the turn view, and leads to
 * UserStep_4_0.
 */
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 21 of the scripted game).</summary>
public class UserPreStep_4_0 : TurnIntroStep
{
    public UserPreStep_4_0(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.YourTurnAgain, null)
    {
    }

    public UserStep_4_0 UserStep_4_0 { get; set; } = null!;

    protected override State? Next => UserStep_4_0;
}
