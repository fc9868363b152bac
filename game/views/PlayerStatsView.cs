using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The in-game status panels: one per player slot, the best result and the reveal hints.</summary>
public class PlayerStatsView : RectGeomView
{
    [SceneField] private PlayerStatView[] _playerStatView = Array.Empty<PlayerStatView>();
    [SceneField] private BestStatView _bestStatView = null!;
    [SceneField] private HintsPanelView _hintsPanelView = null!;

    public PlayerStatView this[int index] => _playerStatView[index];
    public int Amount => _playerStatView.Length;
    public BestStatView BestStatView => _bestStatView;
    public HintsPanelView HintsPanelView => _hintsPanelView;
}
