using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The game screen: the card field, the HUD, the top bar and the result screen over it.</summary>
public class GameView : View
{
    [SceneField] private FieldView _fieldView = null!;
    [SceneField] private PlayerStatsView _playerStatsView = null!;
    [SceneField] private WinView _winView = null!;
    [SceneField] private InfoPanelView _infoPanelView = null!;
    [SceneField] private GameMenuView _gameMenuView = null!;
    [SceneField] private PointsView _pointsView = null!;
    [SceneField] private MessageView? _messageView;

    public FieldView FieldView => _fieldView;
    public PlayerStatsView PlayerStatsView => _playerStatsView;
    public WinView WinView => _winView;
    public InfoPanelView InfoPanelView => _infoPanelView;
    public GameMenuView GameMenuView => _gameMenuView;
    public PointsView PointsView => _pointsView;
    public MessageView MessageView => _messageView ?? throw new InvalidOperationException("The game screen has no message box.");

    protected override void DoInit(Data? data)
    {
        _fieldView.Init(data);
        _winView.Init(data);
    }

    public override void Show()
    {
        base.Show();
        // The cards live in the world, outside the screen's own tree, so they are shown with it here.
        if (_fieldView.Object != Object && !_fieldView.Object.IsDescendantOf(Object))
            _fieldView.Object.SetActive(true);
        _infoPanelView.UpdateView();
    }

    public override void Hide()
    {
        base.Hide();
        if (_fieldView.Object != Object && !_fieldView.Object.IsDescendantOf(Object))
            _fieldView.Object.SetActive(false);
    }
}
