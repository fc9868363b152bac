/*
 * Ends the bot's run of four turns with the OpsNoGuess text; the next state, UserPreStep_5_0,
 * lowers cells (3, 0) and (1, 1) and opens a user turn.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 40 of the scripted game).</summary>
public class AiStep4_Result : PairCommentStep
{
    public AiStep4_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(-335f, 58f), CloudCentre: new Vector2(-229.3f, 236.4f), Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-215.3f, 280.6f), NextCentre: new Vector2(-228.3f, 198.6f)), t => t.OpsNoGuess)
    {
    }

    public UserPreStep_5_0 UserPreStep_5_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_5_0;
}
