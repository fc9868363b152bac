using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 17 of the scripted game).</summary>
public class UserPreStep_3_0 : TurnIntroStep
{
    public UserPreStep_3_0(MainView mainView)
        : base(mainView, new CloudLayout(SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 310f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 225f)), t => t.YourTurnAgain, null)
    {
    }

    public UserStep_3_0 UserStep_3_0 { get; set; } = null!;

    protected override State? Next => UserStep_3_0;
}
