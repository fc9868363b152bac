/*
 * Configures the base watching step with a layout, a text selector and the step that asks for the
 * first card.
 */
using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Watching the reveal phase (step 2 of the reveal script).</summary>
public class RevealUserPreStep_0_1 : RevealWatchStep
{
    /// <summary>
    /// ViewCentre is left to the layout's default here, while the timer step before it passes zero
    /// explicitly.
    /// </summary>
    public RevealUserPreStep_0_1(MainView mainView)
        : base(mainView, new CloudLayout(CloudScale: new Vector2(0.7f, 0.7f), SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(31f, 330f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 195f), ShowSpeaker: true), t => t.RevealCollectAsMuchAsYouCan)
    {
    }

    public RevealUserStep_0_0 RevealUserStep_0_0 { get; set; } = null!;

    protected override State? Next => RevealUserStep_0_0;
}
