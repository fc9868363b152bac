/*
 * Praises the user's third turn with the WellDone text in a left-facing cloud; the user keeps the
 * turn, so the next state is another user intro, UserPreStep_3_0.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 16 of the scripted game).</summary>
public class UserStep2_Result : PairCommentStep
{
    public UserStep2_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(-298f, 58f), CloudCentre: new Vector2(-175.5f, 302.8f), Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-161.5f, 347f), NextCentre: new Vector2(-174.5f, 265f)), t => t.WellDone)
    {
    }

    public UserPreStep_3_0 UserPreStep_3_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_3_0;
}
