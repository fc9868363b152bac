using MemoryGame;

namespace Game.Tests.Flow;

/// <summary>What a game's preparation leaves of the records of the challenge played before it.</summary>
public class PreparationRecordsTests
{
    [Fact]
    public void A_classic_game_after_a_challenge_has_no_challenge_record()
    {
        var game = new GameScreen();
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.CHALLENGE, 16);
        Assert.Equal(5, GameLogicEnv.Challenge!.GamesLeft);

        game.StartGame(GameType.DEFAULT, 16);
        Assert.Null(GameLogicEnv.Challenge);
        Assert.IsType<PlayerFirstTurnState>(game.Current);
    }

    [Fact]
    public void A_tutorial_game_after_a_challenge_still_sees_the_old_record()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.ChallengeStartButton);
        app.Play();
        var series = GameLogicEnv.Challenge!;
        Assert.Equal(4, series.TotalGames);

        // Back to the menu, the classic mode with the tutorial on, and play.
        app.Game.UseMenuState();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        app.Settings.Instruction = true;
        app.Play();
        Assert.IsType<ManualGeneratedField>(GameEnv.GameEnvInst!.ActiveField);
        Assert.Equal(GameType.DEFAULT, GameLogicEnv.CurrentGameType);
        Assert.Same(series, GameLogicEnv.Challenge);
        Assert.Empty(app.Scene.Faults);
    }
}
