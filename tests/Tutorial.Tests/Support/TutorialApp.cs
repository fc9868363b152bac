using Brem.BremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Storage;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace Tutorial.Tests.Support;

/// <summary>
/// The whole game scene as the executable builds it, with the tutorial's overlay and states handed in,
/// run headless. Tests drive it only through the pointer and the frame clock.
/// </summary>
public sealed class TutorialApp
{
    /// <summary>Frames an animated button needs from its press to its click, with room to spare.</summary>
    public const int PressFrames = 12;

    public TutorialApp(int seed = 3)
    {
        Services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root, Prefs = new MemoryPrefMedium(), Seed = seed });
        Driver = new HeadlessDriver(Services);
        Parts = GameSceneBuilder.Build(Driver.Scene, new SceneSettings(), TutorialGameHooks.Create());
        Driver.Start();
    }

    public HostServices Services { get; }
    public HeadlessDriver Driver { get; }
    public GameSceneParts Parts { get; }
    public Scene Scene => Driver.Scene;
    public MainView View => Parts.MainView;
    public MemoryGame.Application Game => Parts.Main.Game!;
    public Players Players => GameEnv.GameEnvInst!.Players;
    public FieldView Field => View.GameView.FieldView;
    public GameLogic? Logic => GameLogic.GameLogicInst;
    public Texts Texts => LanguageManager.LanguageManagerInst!.Texts;
    public InstructionView Overlay => (InstructionView)View.InstructionView!;
    public StateMachine Tutorial => Parts.Main.TutorialStateMachine!;
    public TutorialStates States => Parts.Main.TutorialStates;
    public State? Outer => Tutorial.State;
    public TutorialPlayGameState Host => (TutorialPlayGameState)States.TutorialPlayGameState!;
    public TutorialPlayRevealGameState RevealHost => (TutorialPlayRevealGameState)States.TutorialPlayRevealGameState!;

    public void Frames(int n) => Driver.Frames(n);

    public int RunUntil(Func<bool> condition, int maxFrames, string what) => Driver.RunUntil(condition, maxFrames, what);

    public bool IsShown(SceneComponent component) => component.Object.ActiveInTree;

    /// <summary>Presses a control and runs until its click has come (animated buttons report it a moment later).</summary>
    public void Press(SceneComponent control)
    {
        Assert.True(IsShown(control), $"'{control.Object.Name}' is not on screen");
        Driver.Click(control);
        Frames(PressFrames);
    }

    public void PressNext() => Press(Overlay.NextView.NextButton);

    public void PressCard(int column, int row)
    {
        var view = Field[column, row] ?? throw new InvalidOperationException($"no card at {column},{row}");
        Driver.PressWorld(new Vector2(view.Center.X, view.Center.Y));
    }

    /// <summary>Start-up until the main menu shows its group tiles.</summary>
    public void OpenMenu() =>
        RunUntil(() => Game.CurrentState is GameTypeSelectMenuState && !IsShown(View.FadeView) && View.MenuView.GameTypeSelectorView.ButtonsAmount > 0,
            300, "the main menu with its group tiles");

    public void RunUntilOuter(State? state, int maxFrames = 600) =>
        RunUntil(() => Outer == state, maxFrames, $"the tutorial state {state?.GetType().Name} (now {Outer?.GetType().Name})");

    public void RunUntilStep(Func<State?> current, string step, int maxFrames = 900) =>
        RunUntil(() => current()?.GetType().Name == step, maxFrames, $"the step {step} (now {current()?.GetType().Name})");
}
