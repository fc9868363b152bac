/*
 * Closes the bot's first turn with the AiLose text and hands play back to the user: the next state
 * is UserPreStep_2_0, which lowers the bot's two cells.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the turn (step 12 of the scripted game).</summary>
public class AiStep0_Result : PairCommentStep
{
    public AiStep0_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(-333.5f, 58f), CloudCentre: new Vector2(-229.3f, 236.4f), Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-215.3f, 280.6f), NextCentre: new Vector2(-228.3f, 194.24f)), t => t.AiLose)
    {
    }

    public UserPreStep_2_0 UserPreStep_2_0 { get; set; } = null!;

    protected override State? Next => UserPreStep_2_0;
}
