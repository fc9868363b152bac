/*
 * Shows the FinishChallengeTutorial text in a left-facing cloud with a full layout of its own, as
 * one of the two routes out of UserStep6_Result.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>The challenge tutorial's ending: one more word, then the end of the script.</summary>
public class UserPreStep_6a_0 : CloudStep
{
    public UserPreStep_6a_0(MainView mainView)
        : base(mainView,
            new CloudLayout(CloudScale: new Vector2(0.6f, 0.6f), SpeakerCentre: new Vector2(-328f, 58f), CloudCentre: new Vector2(-203f, 272f),
                Direction: NextView.Direction.LEFT, TextPosition: new Vector2(-190.2f, 315f), TextScale: new Vector3(0.8f, 0.8f, 0f),
                NextCentre: new Vector2(-222.4f, 193.6f), ShowSpeaker: true, ViewCentre: Vector2.Zero),
            t => t.FinishChallengeTutorial)
    {
    }

    /// <summary>
    /// Has to be the same instance the host subscribed to, or the script would end without the
    /// handover.
    /// </summary>
    public FinishDefaultGameTutorialState FinishDefaultGameTutorialState { get; set; } = null!;

    protected override State? Next => FinishDefaultGameTutorialState;
}
