/*
 * Opens the user's second turn in a row with smaller text and a lower next button than
 * UserPreStep_0_0.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 5 of the scripted game).</summary>
public class UserPreStep_1_0 : TurnIntroStep
{
    public UserPreStep_1_0(MainView mainView)
        : base(mainView, new CloudLayout(TextScale: new Vector3(0.6f, 0.6f, 0f), NextCentre: new Vector2(70f, 215f)), t => t.YouDoNotLoseTurn, o => o.YourTurnView)
    {
    }

    public UserStep_1_0 UserStep_1_0 { get; set; } = null!;

    protected override State? Next => UserStep_1_0;

    protected override void OnLeaving()
    {
        // Puts the button back from y 215 to the 225 that UserPreStep_0_0 uses.
        Cloud.NextButton.Center = new Vector2(70f, 225f);
    }
}
