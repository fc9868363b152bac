/*
 * Gives the base timer step its cloud layout, its text and its successor, and leaves the behaviour
 * to TimerPauseStep. The text is passed as a selector, not as a string.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Pause at the timer (step 1 of the reveal script).</summary>
public class RevealUserPreStep_0_0 : TimerPauseStep
{
    public RevealUserPreStep_0_0(MainView mainView)
        : base(mainView, new CloudLayout(CloudScale: new Vector2(0.6f, 0.6f), SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 310f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 195f), ShowSpeaker: true, ViewCentre: Vector2.Zero), t => t.RevealNotificationAboutTimer0)
    {
    }

    /// <summary>
    /// Linked by TutorialPlayRevealGameState.CreateStates once the steps exist; null before that.
    /// </summary>
    public RevealUserPreStep_0_1 RevealUserPreStep_0_1 { get; set; } = null!;

    protected override State? Next => RevealUserPreStep_0_1;
}
