using System.Numerics;
using Brem.SceneBremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;

namespace Tutorial.Tests.Support;

/// <summary>
/// The game's headless scene with the tutorial overlay built into it the way the app builds it, and a
/// main view that holds the game screen and the overlay.
/// </summary>
public sealed class TutorialScene
{
    public TutorialScene(int seed = 1)
    {
        Game = new GameScene(seed);
        var b = new SceneBuilder(Game.Headless.Scene);
        Overlay = TutorialSceneBuilder.Build(b, TutorialLayout.Default);
        MainView = b.Ui(Game.GameView.Object.Parent!, "MainView", Vector2.Zero, new Vector2(1920f, 1080f)).Object.Add<MainView>();
        b.Set(MainView, "_gameView", Game.GameView);
        b.Set(MainView, "_gameMenuView", Game.GameView.GameMenuView);
        b.Set(MainView, "_instructionView", Overlay);
        // The overlay's own start callbacks run before the first frame's dispatch.
        Game.Frames(1);
    }

    public GameScene Game { get; }
    public InstructionView Overlay { get; }
    public NextView Cloud => Overlay.NextView;
    public MainView MainView { get; }

    public Vector2 ScreenOfCard(int column, int row)
    {
        var card = Game.FieldView[column, row] ?? throw new InvalidOperationException($"no card at {column},{row}");
        return Game.Headless.Scene.WorldToScreen(new Vector3(card.Center.X, card.Center.Y, 0f));
    }

    public bool CardPressIsOverUi(int column, int row) => Game.Headless.Scene.Pointer.IsOverUi(ScreenOfCard(column, row));

    public void PressNext() => Game.Headless.Click(Cloud.NextButton);

    /// <summary>Deals the fixed tutorial field and builds its card views.</summary>
    public void DealTutorialField()
    {
        GameLogicEnv.FieldSize = 16;
        Game.Env.ActiveField = new ManualGeneratedField(ManualGeneratedField.TutorialIds);
        Game.Env.ActiveField.Generate();
        Game.FieldView.Set(Game.Env.ActiveField);
        Game.RunUntil(() => Game.FieldView.Ready, 30, "the card field to be built");
        Game.GameView.Show();
    }
}
