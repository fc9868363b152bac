using Brem.BremLib;
using FieldElement = MemoryGame.FieldElement;
using Game.Tests.Support;
using MemoryGame;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Net;
using Platform.SceneGraph;
using Platform.Storage;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.Flow;

/// <summary>
/// The whole game scene as the executable builds it, run headless: start-up, screens and controllers.
/// Tests drive it only through the pointer and the frame clock.
/// </summary>
public sealed class GameApp
{
    /// <summary>Frames an animated button needs from its press to its click, with room to spare.</summary>
    public const int PressFrames = 12;

    public GameApp(MemoryPrefMedium? prefs = null, string? supportBaseUrl = "https://support.example.org", bool developer = false,
        SystemLanguage language = SystemLanguage.English, Action<HostServices>? before = null, int seed = 3,
        TutorialHooks? tutorial = null, string? loadable = null)
    {
        Prefs = prefs ?? new MemoryPrefMedium();
        Services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root, Prefs = Prefs, Language = language, Seed = seed });
        GameServices = MemoryGame.GameServices.Use(Services);
        before?.Invoke(Services);
        Driver = new HeadlessDriver(Services);
        Parts = GameSceneBuilder.Build(Driver.Scene, new SceneSettings { SupportBaseUrl = supportBaseUrl ?? "", Developer = developer }, tutorial);
        if (loadable != null)
            SceneBinder.Set(Parts.Main, "_loadableInfo", new Platform.Assets.AssetRef(loadable));
        Driver.Start();
    }

    public MemoryPrefMedium Prefs { get; }
    public HostServices Services { get; }
    public GameServices GameServices { get; }
    public HeadlessDriver Driver { get; }
    public GameSceneParts Parts { get; }
    public Scene Scene => Driver.Scene;
    public MainView View => Parts.MainView;
    public MemoryGame.Application Game => Parts.Main.Game!;
    public FakeHttp Http => (FakeHttp)Services.Http;
    public FakeReview Review => (FakeReview)Services.Review;
    public Settings Settings => Settings.SettingsInst!;
    public Players Players => GameEnv.GameEnvInst!.Players;
    public FieldView Field => View.GameView.FieldView;
    public GameLogic? Logic => Game.GameState.GameLogic;
    public State? Turn => Logic?.CurrentState;
    public Texts Texts => LanguageManager.LanguageManagerInst!.Texts;

    public void Frames(int n) => Driver.Frames(n);

    public int RunUntil(Func<bool> condition, int maxFrames, string what) => Driver.RunUntil(condition, maxFrames, what);

    /// <summary>Presses a control and runs until its click has come (animated buttons report it a moment later).</summary>
    public void Press(SceneComponent control)
    {
        Driver.Click(control);
        Frames(PressFrames);
    }

    public bool IsShown(SceneComponent component) => component.Object.ActiveInTree;

    /// <summary>Start-up until the main menu shows its group tiles.</summary>
    public void OpenMenu() =>
        RunUntil(() => Game.CurrentState is GameTypeSelectMenuState && !IsShown(View.FadeView) && View.MenuView.GameTypeSelectorView.ButtonsAmount > 0,
            300, "the main menu with its group tiles");

    public void ToSetup(SceneComponent modeButton)
    {
        Press(modeButton);
        Assert.IsType<SetupGameState>(Game.CurrentState);
    }

    /// <summary>Play on the setup screen until the game's first turn waits for a pick.</summary>
    public void Play()
    {
        Press(View.SetupGameView.PlayPressButton);
        RunUntil(() => Turn is PlayerFirstTurnState && Field.Ready, 600, "the first turn of the game");
    }

    /// <summary>A one-person game played to its end by always picking a pair.</summary>
    public void FinishGameAlone()
    {
        while (Turn is not FinishGameState)
        {
            RunUntil(() => Turn is PlayerFirstTurnState or FinishGameState && Field.Ready, 900, "a turn or the end");
            if (Turn is FinishGameState)
                break;
            var pair = Table.Pairs(Field).First(p => !p.A.Activated && !p.B.Activated);
            PressCard(pair.A);
            PressCard(pair.B);
            RunUntil(() => Turn is not PlayerSecondTurnState, 240, "the second card to turn");
        }
    }

    public void PressCard(FieldElement card)
    {
        var view = Field.Get(card) ?? throw new InvalidOperationException("the card is not on the field");
        Driver.PressWorld(new Vector2(view.Center.X, view.Center.Y));
    }

    public void Pause()
    {
        Driver.Backend.Focused = false;
        Frames(1);
    }

    public void Resume()
    {
        Driver.Backend.Focused = true;
        Frames(1);
    }

    public void Quit() => Driver.Host.Quit();

    public IReadOnlyList<FakeHttpRequest> Sent => Http.Requests;
}
