/*
 * Configures the base hint step with its layout and text, then leads to the step that watches the
 * hint's reveal phase.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>The hint (step 15 of the reveal script).</summary>
public class RevealUserStep_4_0 : HintStep
{
    /// <summary>
    /// Placed like the timer step's cloud, but with the text 10 units higher (320 against 310).
    /// </summary>
    public RevealUserStep_4_0(MainView mainView)
        : base(mainView, new CloudLayout(CloudScale: new Vector2(0.6f, 0.6f), SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 320f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 195f), ShowSpeaker: true), t => t.HintsAvailable)
    {
    }

    public RevealUserStep_4_1 RevealUserStep_4_1 { get; set; } = null!;

    protected override State? Next => RevealUserStep_4_1;
}
