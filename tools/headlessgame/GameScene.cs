/*
 * Builds a playable game scene without a window and gives callers the means to start games, press
 * controls and step frames. The constructor makes the services, then the objects and views, binds
 * the views' fields by name, starts the scene, and only then creates the environment, settings and
 * application. A caller fills the seats with SetSlots and then calls StartGame, which runs frames
 * until the field is ready. The nested LogicDriver updates the application on each frame and notes
 * the turn states entered. GameLogicEnv is set through static members, so a later scene in the
 * same process overwrites its values.
 */
using System.Numerics;
using State = Brem.BremLib.State;
using Vector2 = System.Numerics.Vector2;
using Platform.Audio;
using Brem.SceneBremLib;
using MemoryGame;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace HeadlessGame;

/// <summary>
/// A game screen built in code the way the game's start-up sets it up: the game screen with its HUD, the
/// card field over the real packaged atlases, the loading fade, the shared environment, settings and
/// texts, and the game's own application states. Games start through the game's preparation, as the
/// setup screen's play button starts them; tests then drive the scene only through the headless
/// pointer and frame clock.
/// </summary>
public sealed class GameScene
{
    private readonly LogicDriver _driver;
    private readonly SceneKit _kit;

    public GameScene(int seed = 1, HeadlessServiceOptions? options = null, string? assetsRoot = null)
    {
        // The with expression works on a copy, so the caller's options object keeps its values.
        // AssetsRoot and Seed are always replaced by the constructor's own arguments, so setting
        // them in options has no effect; other options, such as the audio, pass through.
        Services = HostServices.CreateHeadless((options ?? new HeadlessServiceOptions()) with { AssetsRoot = assetsRoot ?? TestAssets.Root, Seed = seed });
        Headless = new HeadlessDriver(Services);
        GameServices.Use(Services);
        // Read only after GameServices.Use has received this scene's services; keep the two lines
        // in this order.
        Random = GameRandom.Source;

        var scene = Headless.Scene;
        _kit = new SceneKit(scene);
        _driver = scene.CreateObject("Main").Add<LogicDriver>();

        var cameraObject = scene.CreateObject("Camera");
        var camera = cameraObject.Add<OrthoCamera>();
        camera.HalfHeight = 5f;
        scene.MainCamera = camera;

        var canvas = scene.CreateObject("Canvas");
        canvas.Add<UiLayer>();

        GameView = _kit.View<GameView>(canvas, "GameView", Vector2.Zero, new Vector2(1920, 1080));
        var fieldObject = scene.CreateObject("FieldView", GameView.Object);
        FieldView = fieldObject.Add<FieldView>();
        var loader = fieldObject.Add<FieldViewCoroutineSupport>();
        // SceneBinder takes the field's name as a string, here and throughout this class. Renaming
        // such a field in a view therefore means changing the string as well, because the compiler
        // does not connect the two.
        SceneBinder.Set(FieldView, "_fieldViewCoroutineSupport", loader);

        PlayerStatsView = BuildStats(GameView.Object);
        var info = _kit.View<InfoPanelView>(GameView.Object, "InfoPanel", new Vector2(800, -300), new Vector2(200, 400));
        // The info panel and the player statistics share one hints panel, so BuildStats has to run
        // before this binding.
        SceneBinder.Set(info, "_hintsPanelView", PlayerStatsView.HintsPanelView);
        var menu = _kit.View<GameMenuView>(GameView.Object, "GameMenu", new Vector2(0, 500), new Vector2(1900, 60));
        TimerView = _kit.View<TimerView>(menu.Object, "Timer", Vector2.Zero, new Vector2(600, 20));
        var bar = _kit.Rect(TimerView.Object, "Bar", Vector2.Zero, new Vector2(600, 20));
        bar.Add<UiImage>();
        SceneBinder.Set(TimerView, "_img", bar.Rect!);
        // Repeats the width of 600 given to the bar's rectangle above; change both together.
        SceneBinder.Set(TimerView, "_totalWidth", 600f);
        SceneBinder.Set(menu, "_timerView", TimerView);
        TimerView.Object.SetActive(false);
        WinView = BuildWinView(GameView.Object);
        PointsView = BuildPointsView(GameView.Object, camera);

        SceneBinder.Set(GameView, "_fieldView", FieldView);
        SceneBinder.Set(GameView, "_playerStatsView", PlayerStatsView);
        SceneBinder.Set(GameView, "_winView", WinView);
        SceneBinder.Set(GameView, "_infoPanelView", info);
        SceneBinder.Set(GameView, "_gameMenuView", menu);
        SceneBinder.Set(GameView, "_pointsView", PointsView);

        FadeView = BuildFade(canvas);
        var mainView = _kit.View<MainView>(canvas, "MainView", Vector2.Zero, new Vector2(1920, 1080));
        SceneBinder.Set(mainView, "_gameView", GameView);
        SceneBinder.Set(mainView, "_gameMenuView", menu);
        SceneBinder.Set(mainView, "_fadeView", FadeView);

        var template = GameScreenBuilder.CardTemplate(scene, new SoundClip("flip", 0.2f));
        var factories = scene.CreateObject("Factories").Add<FactoriesManager>();
        SceneBinder.Set(factories, "_fieldElementViewInst", template);

        var effects = scene.CreateObject("Effects");
        EffectsSound = effects.Add<SoundSource>();
        var effectsManager = effects.Add<EffectsSoundManager>();
        SceneBinder.Set(effectsManager, "_audioSource", EffectsSound);
        SceneBinder.Set(effectsManager, "_successClip", new SoundClip("success", 0.4f));

        // The objects are created and their fields bound before the scene starts. The driver has
        // no application yet, so any frame run at this point passes over the update.
        Headless.Start();

        // What start-up does: slots, the shared environment, settings, texts, the card pool, the view tree.
        Players = new Players(4);
        // Gives the first seat a player until SetSlots is called, which rewrites all four seats.
        Players[0].Active = true;
        Env = new GameEnv(Players) { EffectsSoundManager = effectsManager };
        // The instance is discarded, so only what its constructor does counts here.
        _ = new InstructionEnv();
        Settings = new Settings(null);
        Languages = new LanguageManager();
        // Comes after the card template is bound to the factories and before GameView.Init, which
        // is handed these same factories.
        factories.Init();
        ResourceManager = new ResourceManager("2x", "Desktop", Services);
        GameView.Init(new MainView.CommonData(ResourceManager, factories));
        GameView.Hide();
        GameLogicEnv.Themes = Platform.Assets.JsonRecords.Read(File.ReadAllText(Path.Combine(TestAssets.Root, "text", "groups.json")), GameJsonContext.Default.Themes);
        // A starting value only: StartGame replaces it with the size it is given.
        GameLogicEnv.FieldSize = 28;
        // The screens other than the game's are not built: a game here starts at its preparation.
        Application = new MemoryGame.Application(mainView, ResourceManager, new AssetRef("GroupList"));
        // Has to be set before a game state creates its logic, because Watch finds the logic
        // through this property and returns without hooking anything while it is null.
        _driver.Application = Application;
        // The game state makes its logic on its first entry and starts it at once; the states are hooked in between.
        Env.GameLogicChanged += _ => _driver.Watch();
    }

    public HostServices Services { get; }
    public HeadlessDriver Headless { get; }
    public IGameRandom Random { get; }
    public MemoryGame.Application Application { get; }
    public GameView GameView { get; }
    public FadeView FadeView { get; }
    public FieldView FieldView { get; }
    public PlayerStatsView PlayerStatsView { get; }
    public TimerView TimerView { get; }
    public WinView WinView { get; }
    public PointsView PointsView { get; }
    public SoundSource EffectsSound { get; }
    public Players Players { get; }
    public GameEnv Env { get; }
    public Settings Settings { get; }
    public LanguageManager Languages { get; }
    public ResourceManager ResourceManager { get; }
    /// <summary>
    /// Null until the game state has been entered for the first time, so callers that look before
    /// StartGame must expect null.
    /// </summary>
    public GameLogic? Logic => Application.GameState.GameLogic;

    /// <summary>The turn states the machine entered, in order (a state that nests shows once per entry).</summary>
    public List<string> Visited => _driver.Visited;

    /// <summary>Whether <see cref="Visited"/> grows; off for long runs and for counting the game's own allocations.</summary>
    public bool RecordStates
    {
        get => _driver.Recording;
        set => _driver.Recording = value;
    }

    public void Frames(int n) => Headless.Frames(n);

    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null) => Headless.RunUntil(condition, maxFrames, what);

    /// <summary>Sets the slots: null for an empty slot, a person with "P", a bot by its class.</summary>
    public void SetSlots(params Func<FieldView, AI?>?[] slots)
    {
        // Goes over all four seats whatever the number of arguments: missing ones count as empty
        // and extra ones are ignored. SetSlots(Person, v => new HardAi(v)) leaves seat 0 active
        // without an AI, seat 1 active with a bot, and seats 2 and 3 inactive. Repeated calls thus
        // leave nothing over from the previous line-up.
        for (var i = 0; i < 4; i++)
        {
            var slot = i < slots.Length ? slots[i] : null;
            Players[i].Active = slot != null;
            // The factory runs at once and receives this scene's field view, so each bot is tied
            // to this scene.
            Players[i].AI = slot?.Invoke(FieldView);
            Players[i].IconIndex = i;
        }
    }

    /// <summary>
    /// Passed to SetSlots as a method, not called: the non-null delegate makes the seat active,
    /// while its null result means that no bot plays it. Passing null itself would empty the seat.
    /// </summary>
    public static AI? Person(FieldView view) => null;

    /// <summary>
    /// The size chosen as the size buttons choose it, then play pressed: the game's preparation deals
    /// the field, hands out the memory table and sets up the mode's records, and the game state starts
    /// the logic once the card field is built.
    /// </summary>
    public void StartGame(GameType type, int size)
    {
        GameLogicEnv.CurrentGameType = type;
        GameLogicEnv.FieldSize = size;
        // A field of the right size is kept between games. After a 28-card game, asking for 40
        // creates a new Field; asking for 40 again reuses that object.
        if (Env.ActiveField == null || Env.ActiveField.ElementsAmount != size)
            Env.ActiveField = new Field(size);
        // Type, size and field must be in place before this call, since preparation deals from
        // them.
        Application.UsePrepareGameState();
        // Waits for both conditions, because entering GameState alone does not show that the cards
        // can be pressed. The wait is limited to 30 frames.
        RunUntil(() => Application.CurrentState is GameState && FieldView.Ready, 30, "the game to be prepared");
    }

    /// <summary>Presses the card at (column, row) like a player: pointer down on one frame, up on the next.</summary>
    public void PressCard(int column, int row)
    {
        var view = FieldView[column, row] ?? throw new InvalidOperationException($"no card at {column},{row}");
        // Cards lie in the world and not on the canvas, so the press is aimed at the card's world
        // centre instead of going through Click as PressUi does.
        Headless.PressWorld(new Vector2(view.Center.X, view.Center.Y));
    }

    public void PressCard(FieldElement card)
    {
        // Looks the card up by its element, which spares the caller its column and row; a card
        // without a view on the field throws instead of pressing empty space.
        var view = FieldView.Get(card) ?? throw new InvalidOperationException("card not on the field");
        Headless.PressWorld(new Vector2(view.Center.X, view.Center.Y));
    }

    public void PressUi(SceneComponent component) => Headless.Click(component);

    public State? Current => Logic?.CurrentState;

    // ---- building -------------------------------------------------------------------------------------

    private TextView Text(SceneObject parent, string name, Vector2 centre)
    {
        var o = _kit.Rect(parent, name, centre, new Vector2(180, 40));
        o.Add<UiText>();
        return o.Add<TextView>();
    }

    private View Marker(SceneObject parent, string name, Vector2 centre, out UiImage image)
    {
        var o = _kit.Rect(parent, name, centre, new Vector2(20, 20));
        image = o.Add<UiImage>();
        // The hint buttons have markers lying over their centre. If a marker caught hits, it could
        // take the press meant for the button beneath it.
        image.CatchesHits = false;
        return o.Add<View>();
    }

    /// <summary>
    /// Describes a 64 by 64 sprite by name and size, with the rectangle covering the whole texture;
    /// the number serves only to tell the avatars apart.
    /// </summary>
    private static Sprite Avatar(int i) => new($"avatar{i}", new TextureRef($"avatar{i}", 64, 64), new RectF(0, 0, 64, 64));

    private PlayerStatsView BuildStats(SceneObject parent)
    {
        var stats = _kit.View<PlayerStatsView>(parent, "PlayerStats", new Vector2(-800, 0), new Vector2(300, 900));
        var views = new PlayerStatView[4];
        for (var i = 0; i < 4; i++)
        {
            // Rows run downwards at y = 300, 100, -100 and -300. With a height of 180 each, a step
            // of 200 leaves a gap of 20 between them.
            var view = _kit.View<PlayerStatView>(stats.Object, $"Stat{i}", new Vector2(0, 300 - 200 * i), new Vector2(280, 180));
            var icon = _kit.Rect(view.Object, "Icon", new Vector2(-90, 0), new Vector2(64, 64)).Add<UiImage>();
            SceneBinder.Set(view, "_playerIcon", icon);
            // The number 99 lies outside the 0 to 6 used for the player icons, so an empty seat's
            // picture has a name of its own.
            SceneBinder.Set(view, "_noPlayerIcon", Avatar(99));
            // Seven icons cover the indices 0 to 3 that SetSlots assigns, with some to spare.
            SceneBinder.Set(view, "_playersIcons", Enumerable.Range(0, 7).Select(Avatar).ToArray());
            SceneBinder.Set(view, "_scoreView", Text(view.Object, "Points", new Vector2(40, 30)));
            SceneBinder.Set(view, "_stepsTextView", Text(view.Object, "Steps", new Vector2(40, -30)));
            SceneBinder.Set(view, "_activeMarkerView", Marker(view.Object, "Marker", new Vector2(-130, 70), out _));
            // The view and the image belong to the same object; the row needs both, one bound as
            // the badge's view and one as its image.
            var badge = Marker(view.Object, "Bot", new Vector2(120, 70), out var badgeImage);
            SceneBinder.Set(view, "_botIconView", badge);
            SceneBinder.Set(view, "_botIconImage", badgeImage);
            SceneBinder.Set(view, "_normalBotColor", NormalColor);
            SceneBinder.Set(view, "_hardBotColor", HardColor);
            SceneBinder.Set(view, "_insaneBotColor", InsaneColor);
            views[i] = view;
        }
        SceneBinder.Set(stats, "_playerStatView", views);

        // Placed directly under the last row: that row ends at -300 - 90 = -390, and this one
        // starts at -420 + 30 = -390.
        var best = _kit.View<BestStatView>(stats.Object, "Best", new Vector2(0, -420), new Vector2(280, 60));
        SceneBinder.Set(best, "_bestPointsView", Text(best.Object, "BestValue", Vector2.Zero));
        SceneBinder.Set(stats, "_bestStatView", best);

        // Attached to the game view rather than to the statistics object, so the two are siblings
        // in the scene although the statistics view holds a reference to the panel.
        var hintsObject = _kit.Rect(parent, "Hints", new Vector2(820, 0), new Vector2(120, 700));
        var hints = hintsObject.Add<HintsPanelView>();
        var buttons = new HintButtonView[5];
        for (var k = 0; k < 5; k++)
        {
            // The five buttons sit at y = 260, 130, 0, -130 and -260, centred on the panel with
            // gaps of 30.
            var o = _kit.Rect(hintsObject, $"Hint{k}", new Vector2(0, 260 - 130 * k), new Vector2(100, 100));
            var back = o.Add<UiImage>();
            o.Add<UiButton>().Target = back;
            var button = o.Add<HintButtonView>();
            SceneBinder.Set(button, "_back", back);
            SceneBinder.Set(button, "_closeView", Marker(o, "Closed", Vector2.Zero, out _));
            SceneBinder.Set(button, "_playIconView", Marker(o, "Play", Vector2.Zero, out _));
            SceneBinder.Set(button, "_pointsView", Text(o, "Points", Vector2.Zero));
            SceneBinder.Set(button, "_defaultColor", Rgba.White);
            SceneBinder.Set(button, "_hintColor", new Rgba(255, 200, 0, 255));
            buttons[k] = button;
        }
        SceneBinder.Set(hints, "_hintButtonViews", buttons);
        SceneBinder.Set(stats, "_hintsPanelView", hints);
        return stats;
    }

    /// <summary>
    /// These three colours are bound into each player row, so a caller can compare a bot badge with
    /// them without repeating the numbers.
    /// </summary>
    public static readonly Rgba NormalColor = new(0, 200, 0, 255);
    public static readonly Rgba HardColor = new(255, 160, 0, 255);
    public static readonly Rgba InsaneColor = new(220, 0, 0, 255);

    private WinView BuildWinView(SceneObject parent)
    {
        var win = _kit.View<WinView>(parent, "WinView", Vector2.Zero, new Vector2(1200, 800));
        win.Object.Add<UiImage>();
        // Each entry pairs the name of the field to bind with an object name and an x position. At
        // 300 apart and 200 wide, the buttons have gaps of 100.
        foreach (var (field, name, x) in new[] { ("_restartAnimatedButton", "Again", -300f), ("_menuAnimatedButton", "Menu", 0f), ("_nextLevelInChallengeButton", "Next", 300f) })
        {
            var o = _kit.Rect(win.Object, name, new Vector2(x, -300), new Vector2(200, 80));
            var image = o.Add<UiImage>();
            o.Add<PressButton>().Target = image;
            SceneBinder.Set(win, field, o.Get<PressButton>());
        }
        // Hidden only once its buttons are built and bound, so the window starts out inactive but
        // complete.
        win.Object.SetActive(false);
        return win;
    }

    private FadeView BuildFade(SceneObject parent)
    {
        var fade = _kit.View<FadeView>(parent, "FadeView", Vector2.Zero, new Vector2(1920, 1080));
        SceneBinder.Set(fade, "_textView", Text(fade.Object, "Loading", Vector2.Zero));
        fade.Object.SetActive(false);
        return fade;
    }

    private PointsView BuildPointsView(SceneObject parent, OrthoCamera camera)
    {
        var points = _kit.View<PointsView>(parent, "PointsView", Vector2.Zero, new Vector2(1920, 1080));
        var label = _kit.Rect(points.Object, "PointTemplate", Vector2.Zero, new Vector2(80, 40));
        var labelImage = label.Add<UiImage>();
        labelImage.CatchesHits = false;
        var pointView = label.Add<PointView>();
        SceneBinder.Set(pointView, "_textView", Text(label, "Text", Vector2.Zero));
        SceneBinder.Set(pointView, "_positiveColor", new Rgba(0, 255, 0, 255));
        SceneBinder.Set(pointView, "_negativeColor", new Rgba(255, 0, 0, 255));
        // The template itself stays inactive; PointsView gets it through the binding below.
        label.SetActive(false);
        SceneBinder.Set(points, "_pointViewInst", pointView);
        // The same camera is the scene's main camera, so the points view and the scene work from
        // one view of the world.
        SceneBinder.Set(points, "_camera", camera);
        return points;
    }

    /// <summary>Plays the entry component's part: updates the application once per frame and records the turn states entered.</summary>
    private sealed class LogicDriver : SceneComponent
    {
        /// <summary>
        /// The logic whose states were hooked last; Watch compares against it to avoid hooking the
        /// same one twice.
        /// </summary>
        private GameLogic? _watched;

        public MemoryGame.Application? Application { get; set; }
        public List<string> Visited { get; } = new();
        public bool Recording { get; set; } = true;

        /// <summary>
        /// Does nothing until the constructor has assigned the application.
        /// </summary>
        protected override void OnFrame() => Application?.Update();

        /// <summary>Hooks the turn states once the game state has made its logic (on its first entry).</summary>
        public void Watch()
        {
            var logic = Application?.GameState.GameLogic;
            // A repeated notice for the same logic must stop here, or each state entry would be
            // recorded twice. A different logic object passes and has its own states hooked.
            if (logic == null || logic == _watched)
                return;
            _watched = logic;
            // Only states listed here reach Visited; a turn state added to the logic has to be
            // added here too if it is to be recorded.
            foreach (var state in new State[]
                     {
                         logic.NewGameState, logic.PrepareNewTurnState, logic.PlayerFirstTurnState, logic.PlayerSecondTurnState,
                         logic.ResultGameState, logic.SorrowTurnState, logic.CongratTurnState, logic.FinishGameState,
                         logic.RevealState, logic.PrepareRevealGameState,
                     })
                state.Entered += s =>
                {
                    // Recording is checked at each entry, so switching it takes effect at once
                    // without hooking again. Names are stored without "State":
                    // PlayerFirstTurnState becomes "PlayerFirstTurn", which is the form to compare
                    // against.
                    if (Recording) Visited.Add(s.GetType().Name.Replace("State", ""));
                };
        }
    }
}
