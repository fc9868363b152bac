using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The root of the view tree; <see cref="CommonData"/> is what it passes down when initialised.</summary>
public class MainView : View
{
    /// <summary>The init data of the view tree: the resource manager and the card view pool.</summary>
    public class CommonData : Data
    {
        public CommonData(ResourceManager? resourceManager, FactoriesManager? factoriesManager)
        {
            ResourceManager = resourceManager;
            FactoriesManager = factoriesManager;
        }

        public ResourceManager? ResourceManager { get; }
        public FactoriesManager? FactoriesManager { get; }

        public override bool IsEqual(Data? data) => false;
    }

    [SceneField] private MenuView _menuView = null!;
    [SceneField] private GameView _gameView = null!;
    [SceneField] private CurveEditor.PlayersSelectorView _playersView = null!;
    [SceneField] private GameMenuView _gameMenuView = null!;
    [SceneField] private SetupGameView _setupGameView = null!;
    [SceneField] private SettingsView _settingsView = null!;
    [SceneField] private EditorLevelView _editorLevelView = null!;
    [SceneField] private GameTypeSelectorView _gameTypeSelectorView = null!;
    [SceneField] private View _fadeView = null!;

    /// <summary>The tutorial overlay; the tutorial builds it and reaches it here, the game never looks inside.</summary>
    [SceneField] private View _instructionView = null!;

    public MenuView MenuView => _menuView;
    public GameView GameView => _gameView;
    public CurveEditor.PlayersSelectorView PlayersView => _playersView;
    public GameMenuView GameMenuView => _gameMenuView;
    public SetupGameView SetupGameView => _setupGameView;
    public SettingsView SettingsView => _settingsView;
    public EditorLevelView EditorLevelView => _editorLevelView;
    public GameTypeSelectorView GameTypeSelectorView => _gameTypeSelectorView;
    public View FadeView => _fadeView;
    public View InstructionView => _instructionView;

    protected override void DoInit(Data? data)
    {
        _menuView.Init(data);
        _gameView.Init(data);
        _setupGameView.Init(data);
        _playersView.Init(data);
        _settingsView.Init(data);
        _editorLevelView.Init(data);
    }
}
