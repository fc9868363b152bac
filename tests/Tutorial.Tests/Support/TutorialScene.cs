using System.Numerics;
using Brem.SceneBremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;

namespace Tutorial.Tests.Support;

/// <summary>The game's own scene with the tutorial built into it the way the app builds it.</summary>
public sealed class TutorialScene
{
    public TutorialScene(int seed = 1)
    {
        Game = new GameScreen(seed, tutorial: TutorialGameHooks.Create());
        Overlay = (InstructionView)Game.Parts.Overlay;
        MainView = Game.MainView;
    }

    public GameScreen Game { get; }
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
        // The game screen in place of the main menu, as entering a game leaves them.
        Game.MainView.MenuView.Hide();
        Game.GameView.Show();
    }
}
