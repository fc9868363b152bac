using Brem.BremLib;
using Brem.SceneBremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Assets;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Tutorial.Tests.Support;

/// <summary>
/// A tutorial game on the game's own scene: its application and its outer tutorial machine with the two
/// play hosts and their finish states, updated by the entry component once per frame. Tests deal the
/// tutorial field, enter the game and drive the script through the pointer.
/// </summary>
public sealed class TutorialGame
{
    public TutorialGame(int seed = 1)
    {
        Scene = new TutorialScene(seed);
        var main = Scene.Game.Parts.Main;
        App = main.Game!;
        Outer = main.TutorialStateMachine!;
        var states = main.TutorialStates;
        Host = (TutorialPlayGameState)states.TutorialPlayGameState!;
        RevealHost = (TutorialPlayRevealGameState)states.TutorialPlayRevealGameState!;
        FinishDefault = (TutorialFinishDefaultGameState)states.TutorialFinishDefaultGameState!;
        FinishReveal = (TutorialFinishRevealGameState)states.TutorialFinishRevealGameState!;
    }

    public TutorialScene Scene { get; }
    public Application App { get; }
    public StateMachine Outer { get; }
    public TutorialPlayGameState Host { get; }
    public TutorialPlayRevealGameState RevealHost { get; }
    public TutorialFinishDefaultGameState FinishDefault { get; }
    public TutorialFinishRevealGameState FinishReveal { get; }
    public Players Players => Scene.Game.Players;

    public State? Step => Host.TutorialStateMachine.State;
    public State? RevealStep => RevealHost.TutorialStateMachine.State;
    public GameLogic Logic => GameLogic.GameLogicInst!;

    /// <summary>What the setup screen and the tutorial preparation leave: the fixed field dealt, tutorial mode on.</summary>
    public void Prepare(GameType type)
    {
        Scene.Game.Settings.Instruction = true;
        GameLogicEnv.CurrentGameType = type;
        GameLogicEnv.FieldSize = 16;
        GameLogicEnv.Challenge = null;
        var points = Scene.Game.PointsView;
        points.StopWork();
        points.Hide();
        if (type == GameType.REVEAL)
        {
            GameLogicEnv.RevealMode = new RevealMode();
            points.Show();
            points.StartWork(GameLogicEnv.RevealMode);
        }
        if (type == GameType.CHALLENGE)
        {
            var challenge = new Challenge(5);
            challenge.GamesLeft = challenge.TotalGames;
            GameLogicEnv.Challenge = challenge;
        }
        Players[0].Active = true;
        Players[0].AI = null;
        Players[1].Active = type != GameType.REVEAL;
        Players[1].AI = type != GameType.REVEAL ? new NormalAi(Scene.Game.FieldView) : null;
        Players[2].Active = false;
        Players[3].Active = false;
        Scene.DealTutorialField();
        GameLogicEnv.ProbTable = new ProbTable(Scene.Game.FieldView);
    }

    public void PressNext() => Scene.PressNext();

    public void PressCard(int column, int row) => Scene.Game.PressCard(column, row);

    /// <summary>Runs frames until the script's machine is in the named step.</summary>
    public void RunUntilStep(Func<State?> current, string step, int maxFrames = 600) =>
        Scene.Game.RunUntil(() => current()?.GetType().Name == step, maxFrames, $"the step {step} (now {current()?.GetType().Name})");
}
