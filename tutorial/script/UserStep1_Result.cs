/*
 * Shows the LostYourTurn text after the user's second turn, passes the missed cells (2, 3) and (2,
 * 2) to the base, and leads to the bot's first intro, AiPreStep_0_0.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the user's miss (step 8 of the scripted game).</summary>
public class UserStep1_Result : MissCommentStep
{
    public UserStep1_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(-298f, 58f), CloudCentre: new Vector2(-136f, 302.8f), Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-122f, 347f), NextCentre: new Vector2(-143.1f, 254.6f)), t => t.LostYourTurn, (2, 3), (2, 2))
    {
    }

    public AiPreStep_0_0 AiPreStep_0_0 { get; set; } = null!;

    protected override State? Next => AiPreStep_0_0;
}
