using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Turn intro (step 1 of the scripted game).</summary>
public class UserPreStep_0_0 : TurnIntroStep
{
    public UserPreStep_0_0(MainView mainView)
        : base(mainView, new CloudLayout(CloudScale: new Vector2(0.5f, 0.5f), SpeakerCentre: new Vector2(262f, 58f), CloudCentre: new Vector2(68f, 263f), Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 310f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 225f), ShowSpeaker: true, ViewCentre: new Vector2(0f, 0f)), t => t.YourTurn, o => o.YourTurnView)
    {
    }

    /// <summary>The script's first pick (a field: the host links it).</summary>
    public UserStep_0_0 UserStep_0_0 = null!;

    protected override State? Next => UserStep_0_0;
}
