/*
 * Creates the game's states once and switches one shared StateMachine between them. The
 * constructor gives each state the views it works on, Start enters the menu, and Update passes
 * each step on to the machine. States that receive this object can move the game on through the
 * Use methods. Because the state objects are kept, what they build on a first entry, such as the
 * logic in GameState, is still there on the next one.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;

namespace MemoryGame;

/// <summary>
/// The game's top state machine over the menu, group selection, setup, preparation and game states.
/// Controllers and the tutorial switch it through the Use... operations.
/// </summary>
public class Application
{
    /// <summary>
    /// Inside this class the name Action means this delegate and hides System.Action.
    /// </summary>
    public delegate void Action(Application application);

    private readonly MainView _mainView;
    private readonly ResourceManager _resourceManager;
    private readonly AssetRef _loadableInfo;
    private readonly StateMachine _stateMachine = new();

    /// <summary>
    /// The state fields are null only until CreateStates has run, which the constructor does last,
    /// once the views and resources it passes on are stored.
    /// </summary>
    private MenuState _menuState = null!;
    private GameTypeSelectMenuState _gameTypeSelectMenuState = null!;
    private PrepareGameState _prepareGameState = null!;
    private GameState _gameState = null!;
    private SetupGameState _setupGameState = null!;
    private LevelEditorState _levelEditorState = null!;
    private PrepareTutorialGameState _prepareTutorialGameState = null!;
    private TutorialGameState _tutorialGameState = null!;

    public Application(MainView mainView, ResourceManager resourceManager, AssetRef loadableInfo)
    {
        _mainView = mainView;
        _resourceManager = resourceManager;
        _loadableInfo = loadableInfo;
        CreateStates();
    }

    public event Action? GameStateUsed;

    public State? CurrentState => _stateMachine.State;

    public MenuState MenuState => _menuState;
    public GameTypeSelectMenuState GameTypeSelectMenuState => _gameTypeSelectMenuState;
    public SetupGameState SetupGameState => _setupGameState;
    public PrepareGameState PrepareGameState => _prepareGameState;
    public GameState GameState => _gameState;
    public PrepareTutorialGameState PrepareTutorialGameState => _prepareTutorialGameState;
    public TutorialGameState TutorialGameState => _tutorialGameState;
    public LevelEditorState LevelEditorState => _levelEditorState;

    private void CreateStates()
    {
        var gameView = _mainView.GameView;
        var fade = _mainView.FadeView;
        // Some states receive this Application while later state fields are still null, so their
        // constructors must not reach for other states through it.
        _menuState = new MenuState(_mainView.MenuView, this);
        _gameTypeSelectMenuState = new GameTypeSelectMenuState(_mainView.MenuView, _resourceManager, fade, _loadableInfo);
        _prepareGameState = new PrepareGameState(fade, gameView.FieldView, gameView.PointsView, this);
        _gameState = new GameState(gameView, gameView.GameMenuView, fade);
        _setupGameState = new SetupGameState(_mainView.SetupGameView);
        _levelEditorState = new LevelEditorState(_mainView.EditorLevelView);
        _prepareTutorialGameState = new PrepareTutorialGameState(_mainView, gameView.PointsView, this);
        _tutorialGameState = new TutorialGameState(gameView, gameView.GameMenuView, fade);
        // A state added above has to be listed here as well, or it is left without the shared
        // machine.
        foreach (var state in new State[]
                 {
                     _menuState, _gameTypeSelectMenuState, _prepareGameState, _gameState, _setupGameState,
                     _levelEditorState, _prepareTutorialGameState, _tutorialGameState,
                 })
            state.StateMachine = _stateMachine;
    }

    public void Start() => UseMenuState();

    public void Update() => _stateMachine.Update();

    public void UseMenuState() => _stateMachine.State = _menuState;

    public void UseGameTypeSelectMenuState() => _stateMachine.State = _gameTypeSelectMenuState;

    public void UseSetupGameState() => _stateMachine.State = _setupGameState;

    public void UsePrepareGameState() => _stateMachine.State = _prepareGameState;

    public void UsePrepareTutorialGameState() => _stateMachine.State = _prepareTutorialGameState;

    public void UseGameState()
    {
        // The event follows the assignment, so its handlers run after the switch was made.
        // UseTutorialGameState raises no such event.
        _stateMachine.State = _gameState;
        GameStateUsed?.Invoke(this);
    }

    public void UseTutorialGameState() => _stateMachine.State = _tutorialGameState;

    public void UseLevelEditorState() => _stateMachine.State = _levelEditorState;
}
