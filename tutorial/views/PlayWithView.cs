using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame.Tutorial;

/// <summary>The three labels beside the partner choice: alone, a friend, a bot.</summary>
public class PlayWithView : RectGeomView
{
    [SceneField] private TextView _playAloneTextView = null!;
    [SceneField] private TextView _playWithFriendTextView = null!;
    [SceneField] private TextView _letsPlayWithBot = null!;

    public TextView PlayAloneTextView => _playAloneTextView;
    public TextView PlayWithFriendTextView => _playWithFriendTextView;
    public TextView LetsPlayWithBot => _letsPlayWithBot;
}
