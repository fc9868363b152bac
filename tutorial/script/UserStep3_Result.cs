/*
 * Shows the Cool text with the cloud further left than in UserStep2_Result, x -231 against -175.5,
 * then leads to UserPreStep_4_0, a third user turn in a row.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 20 of the scripted game).</summary>
public class UserStep3_Result : PairCommentStep
{
    public UserStep3_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(-298f, 58f), CloudCentre: new Vector2(-231f, 302.8f), Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-217f, 347f), NextCentre: new Vector2(-230f, 265f)), t => t.Cool)
    {
    }

    public UserPreStep_4_0 UserPreStep_4_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_4_0;
}
