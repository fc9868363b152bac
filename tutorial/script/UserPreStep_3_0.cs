/*
 * Opens the user's next consecutive turn with YourTurnAgain, passing null where UserPreStep_2_0
 * passes a turn view.
 */
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 17 of the scripted game).</summary>
public class UserPreStep_3_0 : TurnIntroStep
{
    public UserPreStep_3_0(MainView mainView)
        : base(mainView, CloudLayout.Right(), t => t.YourTurnAgain, null)
    {
    }

    public UserStep_3_0 UserStep_3_0 { get; set; } = null!;

    protected override State? Next => UserStep_3_0;
}
