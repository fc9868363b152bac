using State = Brem.BremLib.State;
using Vector2 = System.Numerics.Vector2;
using MemoryGame;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;

namespace HeadlessGame;

/// <summary>
/// The game's own scene, built by the game's builders (with the tutorial when its hooks are given) and
/// started headless over the committed assets up to its main menu. Games start through the game's preparation, as the setup screen's play button starts
/// them; tests then drive the scene only through the headless pointer and frame clock.
/// </summary>
public sealed class GameScreen
{
    private readonly List<string> _visited = new();
    private GameLogic? _watched;

    public GameScreen(int seed = 1, HeadlessServiceOptions? options = null, string? assetsRoot = null, bool developer = false,
        TutorialHooks? tutorial = null)
    {
        Services = HostServices.CreateHeadless((options ?? new HeadlessServiceOptions()) with { AssetsRoot = assetsRoot ?? TestAssets.Root, Seed = seed });
        GameServices = GameServices.Use(Services);
        Headless = new HeadlessDriver(Services);
        Parts = GameSceneBuilder.Build(Headless.Scene, new SceneSettings { Developer = developer }, tutorial);
        Headless.Start();
        // The game state makes its logic on its first entry and starts it at once; the states are hooked in between.
        Env.GameLogicChanged += _ => Watch();
        RunUntil(() => Application.CurrentState is GameTypeSelectMenuState && !MainView.FadeView.Object.ActiveInTree, 600, "the main menu");
    }

    public HostServices Services { get; }
    public GameServices GameServices { get; }
    public HeadlessDriver Headless { get; }
    public GameSceneParts Parts { get; }
    public IGameRandom Random => GameServices.Random;
    public MainView MainView => Parts.MainView;
    public MemoryGame.Application Application => Parts.Main.Game!;
    public GameView GameView => MainView.GameView;
    public Brem.SceneBremLib.View FadeView => MainView.FadeView;
    public FieldView FieldView => GameView.FieldView;
    public PlayerStatsView PlayerStatsView => GameView.PlayerStatsView;
    public TimerView TimerView => GameView.GameMenuView.TimerView;
    public WinView WinView => GameView.WinView;
    public PointsView PointsView => GameView.PointsView;
    public GameEnv Env => Use().Env!;
    public Players Players => Env.Players;
    public Settings Settings => Use().Settings!;
    public LanguageManager Languages => Use().Languages!;
    public GameLogic? Logic => Application.GameState.GameLogic;
    public State? Current => Logic?.CurrentState;

    /// <summary>The turn states the machine entered, in order (a state that nests shows once per entry).</summary>
    public List<string> Visited => _visited;

    /// <summary>Whether <see cref="Visited"/> grows; off for long runs and for counting the game's own allocations.</summary>
    public bool RecordStates { get; set; } = true;

    public void Frames(int n)
    {
        Use();
        Headless.Frames(n);
    }

    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        Use();
        return Headless.RunUntil(condition, maxFrames, what);
    }

    /// <summary>Sets the slots: null for an empty slot, a person with <see cref="Person"/>, a bot by its class.</summary>
    public void SetSlots(params Func<FieldView, AI?>?[] slots)
    {
        for (var i = 0; i < 4; i++)
        {
            var slot = i < slots.Length ? slots[i] : null;
            Players[i].Active = slot != null;
            Players[i].AI = slot?.Invoke(FieldView);
            Players[i].IconIndex = i;
        }
    }

    public static AI? Person(FieldView view) => null;

    /// <summary>
    /// The size chosen as the size buttons choose it, then play pressed: the game's preparation deals
    /// the field, hands out the memory table and sets up the mode's records, and the game state starts
    /// the logic once the card field is built.
    /// </summary>
    public void StartGame(GameType type, int size)
    {
        Use();
        GameLogicEnv.CurrentGameType = type;
        GameLogicEnv.FieldSize = size;
        if (Env.ActiveField == null || Env.ActiveField.ElementsAmount != size)
            Env.ActiveField = new Field(size);
        Application.UsePrepareGameState();
        RunUntil(() => Application.CurrentState is GameState && FieldView.Ready, 120, "the game to be prepared");
    }

    /// <summary>
    /// Presses the card at (column, row) like a player: once no card of a pair sliding off the field passes
    /// over it, pointer down on one frame, up on the next.
    /// </summary>
    public void PressCard(int column, int row) => Press(FieldView[column, row] ?? throw new InvalidOperationException($"no card at {column},{row}"));

    public void PressCard(FieldElement card) => Press(FieldView.Get(card) ?? throw new InvalidOperationException("card not on the field"));

    private void Press(FieldElementView view)
    {
        var at = new Vector2(view.Center.X, view.Center.Y);
        RunUntil(() => !Covered(view, at), 120, "the card to come clear of the cards sliding off");
        Headless.PressWorld(at);
    }

    // Another card in the way of the pointer, one of a pair on its way off the field.
    private bool Covered(FieldElementView view, Vector2 at)
    {
        var hit = Headless.Scene.Hits.PointCast(at, Layers.Mask(CardPicker.FieldElementLayerName));
        var hitView = hit?.Object.Get<FieldElementView>() ?? hit?.Object.GetInParents<FieldElementView>();
        return hitView != null && hitView != view && hitView.FieldElement?.OutOfGame == true;
    }

    /// <summary>Presses a control like a player: once it shows (the result screen brings its buttons in after its count).</summary>
    public void PressUi(SceneComponent component)
    {
        RunUntil(() => component.Object.ActiveInTree, 600, $"'{component.Object.Name}' to show");
        Headless.Click(component);
    }

    // The test's thread drives this game; its class-wide accessors read this game's services.
    private GameServices Use() => GameServices.MakeCurrent();

    private void Watch()
    {
        var logic = Application.GameState.GameLogic;
        if (logic == null || logic == _watched)
            return;
        _watched = logic;
        foreach (var state in new State[]
                 {
                     logic.NewGameState, logic.PrepareNewTurnState, logic.PlayerFirstTurnState, logic.PlayerSecondTurnState,
                     logic.ResultGameState, logic.SorrowTurnState, logic.CongratTurnState, logic.FinishGameState,
                     logic.RevealState, logic.PrepareRevealGameState,
                 })
            state.Entered += s =>
            {
                if (RecordStates) _visited.Add(s.GetType().Name.Replace("State", ""));
            };
    }
}
