/*
 * Configures the base points comment with its own cloud layout and text, then leads on to the
 * third pair.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment on the points (step 8 of the reveal script).</summary>
public class RevealUserStep_1_1_Result : PointsCommentStep
{
    /// <summary>
    /// CloudScale, ShowSpeaker and ViewCentre are not passed, so CloudLayout's defaults decide
    /// them.
    /// </summary>
    public RevealUserStep_1_1_Result(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 325.25f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 201.5f)), t => t.PointIncreasedIfSuccess)
    {
    }

    public RevealUserStep_2_0 RevealUserStep_2_0 { get; set; } = null!;

    protected override State? Next => RevealUserStep_2_0;
}
