/*
 * Plays whole games through GameApp and checks when the timer in the top bar is shown. One test
 * covers the modes without a look at the open cards and expects the timer hidden before and after
 * a card press. The other follows a memory test through RevealState, the first turn and a hint,
 * and expects the timer only while RevealState is the turn.
 */
using Game.Tests.Flow;
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Hud;

/// <summary>The top bar's timer belongs to the memory test's look at the open cards and to nothing else.</summary>
public class TimerBarTests
{
    public enum Mode { Classic, Challenge, Tutorial }

    [Theory]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Challenge)]
    [InlineData(Mode.Tutorial)]
    public void The_timer_bar_stays_hidden_through_games_without_the_look_at_the_cards(Mode mode)
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(mode == Mode.Challenge ? app.View.MenuView.ChallengeStartButton : app.View.MenuView.StartButton);
        app.Settings.Instruction = mode == Mode.Tutorial;
        var timer = app.View.GameView.GameMenuView.TimerView;

        app.Play();
        Assert.False(app.IsShown(timer));
        var pair = Table.Pairs(app.Field)[0];
        // Only the tutorial gets this explicit start of the first turn before the card is pressed.
        if (mode == Mode.Tutorial)
            app.Logic!.PlayerFirstTurnState.StartWork();
        app.PressCard(pair.A);
        // The frames let the press play out, so a timer that came up late would be caught too.
        app.Frames(90);
        Assert.False(app.IsShown(timer));
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void The_timer_bar_shows_while_the_cards_are_open_and_goes_with_them()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.RevealStartButton);
        var timer = app.View.GameView.GameMenuView.TimerView;
        // Hidden during setup as well, so the later True proves a change.
        Assert.False(app.IsShown(timer));

        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntil(() => app.Turn is RevealState, 600, "the look at the open cards");
        Assert.True(app.IsShown(timer));
        app.RunUntil(() => app.Turn is PlayerFirstTurnState, 900, "the first turn");
        Assert.False(app.IsShown(timer));

        // A hint opens the cards again, and the bar with them.
        app.Press(app.View.GameView.InfoPanelView.HintsPanelView[0]);
        Assert.IsType<RevealState>(app.Turn);
        Assert.True(app.IsShown(timer));
        app.RunUntil(() => app.Turn is PlayerFirstTurnState, 900, "the turn after the hint");
        Assert.False(app.IsShown(timer));
    }
}
