using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>One row of the challenge result: avatar, medal and cup.</summary>
public class ChallengePlayerResultView : RectGeomView
{
    [SceneField] private UiImage _avatar = null!;
    [SceneField] private UiImage _medal = null!;
    [SceneField] private Sprite _medal0Sprite = null!;
    [SceneField] private Sprite _medal1Sprite = null!;
    [SceneField] private Sprite _medal2Sprite = null!;
    [SceneField] private View _cup = null!;

    public View Cup => _cup;
    public UiImage Medal => _medal;
    public UiImage Avatar => _avatar;

    public void SetAvatar(Sprite? sprite) => _avatar.Sprite = sprite;

    /// <summary>The medal of a place 0, 1 or 2; any other place shows none.</summary>
    public void SetPlace(int place)
    {
        var sprite = place switch { 0 => _medal0Sprite, 1 => _medal1Sprite, 2 => _medal2Sprite, _ => null };
        _medal.Enabled = sprite != null;
        if (sprite != null)
            _medal.Sprite = sprite;
    }

    public void DisableMedal() => _medal.Enabled = false;
}
