/*
 * Starts the game in phases and holds the long-lived objects those phases make. OnStart attaches
 * one handler per phase to the framework's states and starts it; a handler does its work and
 * reports the end through the callback it was given. The phases share their results through
 * fields, so their order matters: setup finds the resolution, load makes the resource manager from
 * it, init builds the game, settings and tutorial states, and prepare hands these to the
 * controllers. The main phase keeps its callback until the application quits.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Host;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// The scene component through which the game starts: it hooks its work actions onto the start-up chain,
/// builds every long-lived object in a fixed order, hands over to the application, updates it and the
/// tutorial machine once per frame and stores the games counter on pause, resume and quit.
/// </summary>
public class Main : SceneComponent
{
    /// <summary>
    /// GamePackage builds the info's file name from this same constant, so the start check and
    /// LoadInfo read the same text.
    /// </summary>
    public const string InfoAssetPath = "info";
    public const string PlatformName = "Desktop";

    /// <summary>
    /// These fields are used without null checks, so the scene must have filled them before the
    /// phases run.
    /// </summary>
    [SceneField] private MainView _mainView = null!;
    [SceneField] private FactoriesManager _factoriesManager = null!;
    [SceneField] private MusicManager _musicManager = null!;
    [SceneField] private EffectsSoundManager _effectsSoundManager = null!;
    [SceneField] private AssetRef _loadableInfo = null!;

    private StateMachine? _frameworkStateMachine;
    private BaseAppFramework? _framework;
    private ResourceManager? _resourceManager;
    private Application? _game;
    private Settings? _settings;
    private InstructionEnv? _instructionEnv;
    private StateMachine? _tutorialStateMachine;
    /// <summary>
    /// A struct, so until the init phase fills it, it is a record whose states are all null.
    /// </summary>
    private TutorialStates _tutorialStates;
    /// <summary>
    /// Set while the main phase is open; null means the phase has not begun or has already been
    /// finished.
    /// </summary>
    private BaseFrameworkState.Action? _onMainFinishHandler;
    private BaseFrameworkState? _baseMainFrameworkState;
    private BaseFrameworkState.Action? _onLoadFinishHandler;
    private BaseFrameworkState? _loadBaseFrameworkState;

    public string Resolution { get; private set; } = "";
    public string Platform { get; private set; } = "";

    /// <summary>Builds the tutorial's states; without one the tutorial switches lead to idle states.</summary>
    public ITutorialBuilder? TutorialBuilder { get; set; }

    public Application? Game => _game;
    public StateMachine? TutorialStateMachine => _tutorialStateMachine;
    public TutorialStates TutorialStates => _tutorialStates;
    public ResourceManager? ResourceManager => _resourceManager;
    public BaseAppFramework? Framework => _framework;
    public MainView MainView => _mainView;

    protected override void OnStart()
    {
        // The game's plain objects reach the preferences, built-ins, random numbers and the game-wide
        // instances through the host's game services.
        GameServices.Use(Services);

        _frameworkStateMachine = new StateMachine();
        var factory = new BaseFrameworkStateFactory(_frameworkStateMachine);
        _framework = new BaseAppFramework(_frameworkStateMachine, factory);
        // A phase's work is done only by its handler, so all six are attached before Start sets
        // the chain going.
        _framework.BaseAppSetupState.DoWorkAction += DoSetupAction;
        _framework.BaseAppLoadState.DoWorkAction += DoLoadAction;
        _framework.BaseAppInitState.DoWorkAction += DoInitAction;
        _framework.BaseAppPrepareState.DoWorkAction += DoPrepareAction;
        _framework.BaseAppMainState.DoWorkAction += DoMainAction;
        _framework.BaseAppExitState.DoWorkAction += DoExitAction;
        _framework.Start();
    }

    protected override void OnFrame()
    {
        // Both are null until the init phase, so earlier frames do nothing. The game steps first,
        // so the tutorial sees what this frame changed.
        _game?.Update();
        _tutorialStateMachine?.Update();
    }

    protected override void OnAppPause() => SaveData();

    protected override void OnAppQuit()
    {
        // Saving comes first, so the counter is stored even when quitting before the main phase or
        // when the exit work fails.
        SaveData();
        var handler = _onMainFinishHandler;
        var state = _baseMainFrameworkState;
        // Cleared before the call, so a second quit cannot finish the main phase twice.
        _onMainFinishHandler = null;
        if (handler != null && state != null)
            handler(state);
    }

    private void DoSetupAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler)
    {
        DefineResolution();
        DefinePlatform();
        onFinishHandler(state);
    }

    private void DoLoadAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler)
    {
        _loadBaseFrameworkState = state;
        _onLoadFinishHandler = onFinishHandler;
        // Takes the two strings the setup phase found; before that phase both are empty.
        _resourceManager = new ResourceManager(Resolution, Platform, Services);
        LoadInfo();
        var handler = _onLoadFinishHandler;
        var held = _loadBaseFrameworkState;
        // The fields are emptied before the callback runs, because the callback may carry the
        // chain onward before it returns.
        _onLoadFinishHandler = null;
        _loadBaseFrameworkState = null;
        handler(held);
    }

    private void DoInitAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler)
    {
        // Four player slots, with only the first switched on to begin with.
        var players = new Players(4);
        players[0].Active = true;
        // The environment and the language service register themselves as the game-wide instances.
        _ = new GameEnv(players) { EffectsSoundManager = _effectsSoundManager };
        // The instruction environment, the game and the tutorial machine must all exist before
        // CreateTutorialStates, which passes them on as non-null.
        _instructionEnv = new InstructionEnv();
        _game = new Application(_mainView, _resourceManager!, _loadableInfo);
        _tutorialStateMachine = new StateMachine();
        _tutorialStates = CreateTutorialStates();
        _factoriesManager.Init();
        _settings = new Settings(_musicManager);
        // SaveData later writes this property back, so without this read the stored count would be
        // lost.
        _settings.TotalGames = GamePrefs.GetInt(PrefKeys.TotalGames, 0);
        // Order matters: this sets FirstRun, DefineLanguage reads it, and the language preference
        // is then stored before LanguageManager is made.
        FirstRunCheck(_settings.TotalGames);
        DefineLanguage();
        _ = new LanguageManager();
        // A delegate, so reachability is looked up at each call and not fixed at start-up.
        _musicManager.IsOnline = () => Services.Device.Reachability != Reachability.NotReachable;
        _musicManager.Set(_resourceManager!, _mainView.SettingsView);
        _mainView.Init(new MainView.CommonData(_resourceManager, _factoriesManager));
        _settings.AskedAboutReview = GamePrefs.GetInt(PrefKeys.AskedAboutReview, 0) == 1;
        new AdvertManager().Init();
        onFinishHandler(state);
    }

    private void DoPrepareAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler)
    {
        CreateControllers();
        onFinishHandler(state);
    }

    private void DoMainAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler)
    {
        // The callback is kept, not called, which holds the chain in this phase until OnAppQuit.
        _onMainFinishHandler = onFinishHandler;
        _game!.Start();
        _baseMainFrameworkState = state;
    }

    private void DoExitAction(BaseFrameworkState state, BaseFrameworkState.Action onFinishHandler) => onFinishHandler(state);

    /// <summary>
    /// Only the width counts, and the limit is inclusive: 1280 gives "2x", 1281 gives "4x".
    /// </summary>
    private void DefineResolution() => Resolution = Scene.ScreenSize.X <= 1280 ? "2x" : "4x";

    private void DefinePlatform() => Platform = PlatformName;

    /// <summary>
    /// The start check refuses a package whose info cannot be read; a scene started without it gets
    /// one line and the defaults, rather than a menu that never comes.
    /// </summary>
    private void LoadInfo()
    {
        try
        {
            // The result can be dropped because Info's constructor makes each new instance the
            // shared one, through the game services OnStart has set.
            _ = JsonRecords.Read(Services.BuiltIns.LoadText(InfoAssetPath), GameJsonContext.Default.Info);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Services.Log.Error($"The game's info cannot be read ({e.Message}); its defaults are used.");
            // Also replaces an instance that a failed parse had registered half filled. The
            // defaults are an empty review address and zero counts.
            _ = new Info();
        }
    }

    /// <summary>
    /// The fallback applies only when there is no builder; a record the builder returns is used as
    /// it is, even with null states.
    /// </summary>
    private TutorialStates CreateTutorialStates() =>
        TutorialBuilder?.CreateTutorialStates(_tutorialStateMachine!, _mainView, _instructionEnv!, _game!)
        ?? TutorialStates.Idle(_tutorialStateMachine!);

    private void FirstRunCheck(int totalGames)
    {
        // A missing preference reads as 1, a first run. With 7 games already counted, the flag is
        // still cleared but FirstRun becomes false, so the language is left alone.
        if (GamePrefs.GetInt(PrefKeys.FirstRun, 1) == 1)
        {
            GamePrefs.SetInt(PrefKeys.FirstRun, 0);
            _settings!.FirstRun = totalGames == 0;
        }
        else
        {
            _settings!.FirstRun = false;
        }
    }

    private void DefineLanguage()
    {
        if (!_settings!.FirstRun)
            return;
        // A system language outside these four gives null, and the default language is stored
        // instead.
        var code = Services.Device.SystemLanguage switch
        {
            SystemLanguage.English => "En",
            SystemLanguage.German => "De",
            SystemLanguage.Russian => "Ru",
            SystemLanguage.Spanish => "Es",
            _ => null,
        };
        if (code != null)
        {
            _settings.Language = code;
            GamePrefs.SetString(PrefKeys.Lang, _settings.Language);
        }
        else
        {
            GamePrefs.SetString(PrefKeys.Lang, Settings.DefaultLanguage);
        }
    }

    private void CreateControllers()
    {
        var menuView = _mainView.MenuView;
        var gameView = _mainView.GameView;
        var setupView = _mainView.SetupGameView;
        // The tutorial states are passed by value, so they must be complete by now; replacing the
        // field later would not reach these controllers.
        _ = new MenuViewController(_game!, menuView, _mainView.SettingsView, _tutorialStateMachine!, _tutorialStates);
        _ = new PlayersSelectorViewController(gameView.FieldView, _mainView.PlayersView, setupView.PlayerSelectView);
        _ = new SizeSelectorViewController(menuView.SizeSelectorsView);
        _ = new GameMenuViewController(gameView, gameView.GameMenuView, _game!, _tutorialStateMachine!, _tutorialStates);
        _ = new GameTypeSelectorViewController(menuView.GameTypeSelectorView);
        _ = new SetupGameViewController(_game!, setupView, gameView.FieldView, _mainView.FadeView, _tutorialStateMachine!, _tutorialStates);
        _ = new WinViewController(gameView, gameView.WinView, _game!);
        _ = new GameViewController(gameView);
        _ = new SettingsViewController(_mainView.SettingsView);
        _ = new InfoViewController(menuView, setupView);
        _ = new TestViewController(menuView.TestView);
    }

    /// <summary>Stores the games counter; the only place it is written.</summary>
    public void SaveData()
    {
        // Before the settings exist nothing is written, so an early pause or quit leaves the
        // stored count as it was.
        if (Settings.SettingsInst is { } settings)
            GamePrefs.SetInt(PrefKeys.TotalGames, settings.TotalGames);
    }
}
