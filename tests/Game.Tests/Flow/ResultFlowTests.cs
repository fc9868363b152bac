/*
 * Plays small games to their end and checks what the result screen and the message box do next.
 * SmallGame walks from the menu through setup to a dealt field, and FinishGameAlone then brings up
 * the WinView that belongs to the mode. Timed checks move the driver's clock by seconds, while
 * waits for a new deal run until the first player's turn has come and the field is ready.
 * PendingHandlers tells whether an answered or replaced question left anything behind in the
 * shared message box.
 */
using MemoryGame;

namespace Game.Tests.Flow;

public class ResultFlowTests
{
    /// <summary>
    /// The size is pressed on the setup screen, between choosing the mode and Play, because the
    /// deal uses the size chosen by then.
    /// </summary>
    private static GameApp SmallGame(SceneComponentPicker mode)
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(mode(app.View.MenuView));
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        app.Play();
        return app;
    }

    /// <summary>
    /// Takes the menu as a parameter because the view exists only after SmallGame has built the
    /// app.
    /// </summary>
    private delegate Platform.SceneGraph.SceneComponent SceneComponentPicker(MenuView menu);

    [Fact]
    public void A_challenge_goes_game_by_game_through_next_and_asks_before_it_is_abandoned()
    {
        var app = SmallGame(m => m.ChallengeStartButton);
        var win = app.View.GameView.WinView;
        Assert.Equal(5, GameLogicEnv.Challenge!.TotalGames);

        app.FinishGameAlone();
        Assert.Equal(WinView.Mode.Challenge, win.ShownMode);
        Assert.Equal($"{app.Texts.Game} 1 {app.Texts.Of} 5", win.ChallengeResultView!.Header);
        Assert.True(app.IsShown(win.NextButton!));
        Assert.False(app.IsShown(win.RestartButton!));

        app.Press(win.NextButton!);
        // Next deals a new field, so cards can be played only once the turn is back and the field
        // reports ready.
        app.RunUntil(() => app.Turn is PlayerFirstTurnState && app.Field.Ready, 600, "the challenge's second game");
        app.FinishGameAlone();
        Assert.Equal($"{app.Texts.Game} 2 {app.Texts.Of} 5", win.ChallengeResultView.Header);
        // The row sums the series so far: a small field has 16 cards, so two games without a miss
        // take 8 + 8 = 16 steps.
        Assert.Equal(StepsText.Of(16), win.ChallengeResultView.RowValues[0].Str);

        // Leaving an unfinished challenge asks first; no keeps the result screen.
        var box = app.View.GameView.MessageView;
        app.Press(win.MenuButton!);
        Assert.True(app.IsShown(box));
        Assert.Equal(app.Texts.FinishGame, box.Message);
        app.Press(box.NoButton);
        Assert.False(app.IsShown(box));
        Assert.IsType<GameState>(app.Game.CurrentState);
        app.Press(win.MenuButton!);
        app.Press(box.YesButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        // Both the refused and the accepted question have to release their handlers, or a later
        // answer would also run the old ones.
        Assert.Equal(0, box.PendingHandlers);
    }

    [Fact]
    public void A_reveal_result_counts_the_free_hint_up_before_it_shows_the_cups_and_buttons()
    {
        var app = SmallGame(m => m.RevealStartButton);
        var hints = app.View.GameView.InfoPanelView.HintsPanelView;
        // The hint left unused is what the result screen turns into bonus points, so the expected
        // numbers below depend on there being exactly one.
        Assert.Equal(1, hints.GetFreeHints());

        app.FinishGameAlone();
        var panel = app.View.GameView.WinView.RevealResultView!;
        var final = GameLogicEnv.RevealMode!.Points;
        Assert.True(app.IsShown(panel));
        // Points already includes the bonus, so the label starts one HINT_PRICE lower and has to
        // climb to the final value.
        Assert.Equal((final - RevealMode.HINT_PRICE).ToString(), panel.PointsLabel);
        Assert.False(panel.ButtonsShown);
        Assert.True(panel.IsAnimating);

        // The label has not moved after 1.2 seconds and is final after 1.6, so the two checks
        // enclose the moment at which the bonus lands.
        app.Driver.Seconds(1.2);
        Assert.Equal((final - RevealMode.HINT_PRICE).ToString(), panel.PointsLabel);
        app.Driver.Seconds(0.4);
        Assert.Equal(final.ToString(), panel.PointsLabel);
        Assert.True(panel.ButtonsShown);
        Assert.Equal(app.Texts.NewRecord, panel.Header);
        Assert.True(panel.PlayerCupShown);
        // The panel shows the best from before this game, while the preferences already hold the
        // new one.
        Assert.Equal("0", panel.BestLabel);
        Assert.Equal(final, app.Services.Prefs.GetInt(PrefKeys.BestRevealSmallPoints, 0));
    }

    [Fact]
    public void The_bonus_count_is_stopped_and_cleared_when_the_result_screen_is_hidden_or_refilled()
    {
        var app = SmallGame(m => m.RevealStartButton);
        app.FinishGameAlone();
        var win = app.View.GameView.WinView;
        var panel = win.RevealResultView!;
        var shownAtHide = panel.PointsLabel;
        Assert.True(panel.IsAnimating);
        Assert.True(panel.ParticlesOut > 0);

        win.Hide();
        Assert.False(panel.IsAnimating);
        Assert.Equal(0, panel.ParticlesOut);
        // Showing the screen again without refilling it must not resume the count, so the label
        // stays as it was when hidden.
        win.Show();
        app.Driver.Seconds(2);
        Assert.Equal(shownAtHide, panel.PointsLabel);

        // A refill starts its own count from scratch.
        win.ShowRevealMode();
        win.SetRevealMode(GameLogicEnv.RevealMode!, 0, app.View.GameView.InfoPanelView.HintsPanelView);
        Assert.Equal(2, panel.ParticlesOut);
        // Two seconds is longer than the 1.6 within which a full count ends, so the buttons must
        // be back.
        app.Driver.Seconds(2);
        Assert.True(panel.ButtonsShown);
    }

    [Fact]
    public void The_in_game_menu_asks_once_and_a_second_question_replaces_the_first()
    {
        var app = SmallGame(m => m.StartButton);
        var bar = app.View.GameView.GameMenuView;
        var box = app.View.GameView.MessageView;
        app.Press(bar.MenuButton!);
        Assert.True(app.IsShown(box));
        Assert.Equal(app.Texts.Info, box.Caption);
        Assert.Equal(3, box.PendingHandlers);

        // The box is modal: a card behind it is not taken.
        var card = Support.Table.Pairs(app.Field)[0].A;
        app.PressCard(card);
        Assert.False(card.Activated);

        // Another question while one is open (the tutorial's offer to repeat): the first one's handlers are
        // dropped, so the answer reaches only the question on the screen.
        app.Parts.Main.TutorialStates.TutorialFinishDefaultGameState!.Enter();
        Assert.Equal(app.Texts.PlayAgain, box.Message);
        // Still three, where handlers piled up from both questions would make six.
        Assert.Equal(3, box.PendingHandlers);
        app.Press(box.YesButton);
        Assert.Equal(0, box.PendingHandlers);
        // Yes to the menu question leads to setup, as the end of this test shows, so staying in
        // the game proves that only the repeat question was answered.
        Assert.IsType<GameState>(app.Game.CurrentState);
        app.RunUntil(() => app.Turn is PlayerFirstTurnState && app.Field.Ready, 600, "the repeated game");

        app.Press(bar.MenuButton!);
        app.Press(box.YesButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        Assert.False(app.IsShown(box));
    }

    [Fact]
    public void The_games_counter_is_stored_on_pause_resume_and_quit()
    {
        var app = SmallGame(m => m.StartButton);
        app.FinishGameAlone();
        Assert.Equal(1, app.Settings.TotalGames);
        // Finishing a game raises the count in memory only; the preferences lag behind until one
        // of the events below.
        Assert.Equal(0, app.Services.Prefs.GetInt(PrefKeys.TotalGames, 0));
        app.Pause();
        Assert.Equal(1, app.Services.Prefs.GetInt(PrefKeys.TotalGames, 0));
        // Each event gets a value of its own, so a number found in the preferences can only come
        // from the store just made.
        app.Settings.TotalGames = 7;
        app.Resume();
        Assert.Equal(7, app.Services.Prefs.GetInt(PrefKeys.TotalGames, 0));
        app.Settings.TotalGames = 8;
        app.Quit();
        Assert.Equal(8, app.Services.Prefs.GetInt(PrefKeys.TotalGames, 0));
        Assert.Contains("\"TotalGames\"", app.Prefs.Text);
        Assert.Same(app.Parts.Main.Framework!.BaseAppExitState, FrameworkState(app));
    }

    /// <summary>
    /// Reads a private field of Main by its name, so renaming that field breaks this at run time
    /// and not when compiling.
    /// </summary>
    private static Brem.BremLib.State? FrameworkState(GameApp app) =>
        ((Brem.BremLib.StateMachine)typeof(Main).GetField("_frameworkStateMachine", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(app.Parts.Main)!).State;
}
