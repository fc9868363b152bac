/*
 * Lets bots play by themselves in test mode, once for each game type, until four games have been
 * counted. The setup screen is filled in first, then the test button is pressed and only then
 * Play.
 */
using MemoryGame;

namespace Game.Tests.Flow;

public class TestModeTests
{
    [Theory]
    [InlineData(GameType.DEFAULT)]
    [InlineData(GameType.REVEAL)]
    [InlineData(GameType.CHALLENGE)]
    public void In_test_mode_bot_games_follow_each_other_and_every_one_is_counted(GameType type)
    {
        var app = new GameApp(developer: true);
        app.OpenMenu();
        var menu = app.View.MenuView;
        app.ToSetup(type switch { GameType.REVEAL => menu.RevealStartButton, GameType.CHALLENGE => menu.ChallengeStartButton, _ => menu.StartButton });
        var setup = app.View.SetupGameView;
        var row = setup.PlayersSelectorView;
        app.Press(row.GetPlayerSelect(0).BotAiPanelView!.NormalButton);
        app.Press(row.GetPlayerSelect(0).BotAiPanelView!.InsaneButton);
        // Reveal runs with the first slot's bot alone; the other types get an opponent in the
        // second.
        if (type != GameType.REVEAL)
            app.Press(row.GetPlayerSelect(1).BotAiPanelView!.NormalButton);
        app.Press(setup.SizeSelectorsView.BigSizeSelectorView.ButtonView);
        app.Press(setup.TestButton);
        app.Press(setup.PlayPressButton);

        // Nothing is pressed from here on, so the count can reach four only if each finished game
        // starts the next.
        app.RunUntil(() => app.Settings.TotalGames >= 4, 4000, "four games in test mode");
        var panel = app.View.GameView.WinView.RevealResultView!;
        // Each restart takes the result screen away, so no bonus count carries over into the next game.
        app.RunUntil(() => app.Turn is not FinishGameState, 200, "the next game");
        Assert.False(panel.IsAnimating);
        Assert.Equal(0, panel.ParticlesOut);
        Assert.Empty(app.Scene.Faults);
    }
}
