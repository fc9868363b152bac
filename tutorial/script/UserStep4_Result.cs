using System.Numerics;
using State = Brem.BremLib.State;

namespace MemoryGame.Tutorial;

/// <summary>Comment after the user's miss (step 24 of the scripted game).</summary>
public class UserStep4_Result : MissCommentStep
{
    public UserStep4_Result(MainView mainView)
        : base(mainView, new CloudLayout(Direction: NextView.Direction.RIGHT, TextPosition: new Vector2(60f, 310f), TextScale: new Vector3(0.8f, 0.8f, 0f), NextCentre: new Vector2(70f, 225f)), t => t.NotMatch, (0, 3), (0, 0))
    {
    }

    public AiPreStep_1_0 AiPreStep_1_0 { get; set; } = null!;

    protected override State? Next => AiPreStep_1_0;

    protected override void AfterLayout()
    {
        // This cloud is a little larger and keeps the mirrored side the direction gave it.
        Cloud.DialogCloudView.Scale = new Vector2(-0.55f, 0.55f);
    }

    protected override void OnLeaving()
    {
        Cloud.DialogCloudView.Scale = new Vector2(-0.5f, 0.5f);
    }
}
