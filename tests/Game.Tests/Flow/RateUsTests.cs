/*
 * Plays a complete app through the review prompt, which appears on the setup screen once the
 * stored count of games reaches ten. AtThreshold seeds that count before start-up, while
 * EnterSetup and Leave walk between the menu and the setup screen. A test opens the menu first,
 * enters setup, presses an answer and then runs a few frames before it reads the notifications in
 * Sent. Handing one preference store to two apps in turn plays the part of a restart.
 */
using MemoryGame;
using Platform.Storage;

namespace Game.Tests.Flow;

public class RateUsTests
{
    /// <summary>
    /// Both Yes cases press the same button; they differ only in the error name given to the review
    /// service beforehand.
    /// </summary>
    public enum Answer { No, Close, YesReviewObtained, YesReviewFailed }

    /// <summary>
    /// The count goes in through the before hook, so it is already stored when the app reads its
    /// settings. Ten is the lowest count that brings up the prompt.
    /// </summary>
    private static GameApp AtThreshold(MemoryPrefMedium? prefs = null, string? support = "https://support.example.org") =>
        new(prefs, support, before: s => s.Prefs.SetInt(PrefKeys.TotalGames, 10));

    private static void EnterSetup(GameApp app) => app.ToSetup(app.View.MenuView.StartButton);

    private static void Leave(GameApp app) => app.Press(app.View.SetupGameView.BackButton);

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(50, true)]
    public void The_prompt_shows_on_entering_setup_from_the_configured_games_count(int games, bool shown)
    {
        var app = new GameApp(before: s => s.Prefs.SetInt(PrefKeys.TotalGames, games));
        app.OpenMenu();
        // Pins the configured threshold, because the rows for 9 and 10 only test the boundary
        // while it stays at ten.
        Assert.Equal(10, Info.Inst!.GamesToRateUs);
        EnterSetup(app);
        Assert.Equal(shown, app.IsShown(app.View.SetupGameView.RateUsView));
    }

    [Theory]
    [InlineData(Answer.No, WebSupport.ClosePath, "")]
    [InlineData(Answer.Close, WebSupport.ClosePath, "")]
    [InlineData(Answer.YesReviewObtained, WebSupport.GratePath, "")]
    [InlineData(Answer.YesReviewFailed, WebSupport.UnsuccessPath, "StoreUnavailable")]
    public void Each_answer_sends_exactly_one_notification_and_is_never_asked_again(Answer answer, string path, string body)
    {
        // Kept outside the app so that the second app below can start on what the first one
        // stored.
        var prefs = new MemoryPrefMedium();
        var app = AtThreshold(prefs);
        if (answer == Answer.YesReviewFailed)
            app.Review.ErrorName = "StoreUnavailable";
        app.OpenMenu();
        // The prompt is modal: Back behind it takes no press.
        EnterSetup(app);
        var prompt = app.View.SetupGameView.RateUsView;
        Assert.True(app.IsShown(prompt));
        app.Press(app.View.SetupGameView.BackButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        // Entering again by another path before an answer must not stack the prompt's handlers.
        app.Game.UseGameTypeSelectMenuState();
        // Back is blocked by the prompt, so the states are switched directly to enter setup a
        // second time with the question still open.
        app.Game.UseSetupGameState();
        Assert.True(app.IsShown(prompt));
        Assert.Equal(app.Texts.RateUsIfYouLike, prompt.Message);

        app.Press(answer switch
        {
            Answer.No => prompt.NoButton,
            Answer.Close => prompt.CloseButton,
            _ => prompt.YesButton,
        });
        app.Frames(10);

        // Setup was entered twice before the answer, so handlers added twice would show up here as
        // two requests.
        var sent = Assert.Single(app.Sent);
        Assert.Equal("PUT", sent.Method);
        Assert.Equal("https://support.example.org" + path, sent.Url.ToString());
        Assert.Equal(body, sent.BodyText);
        Assert.False(app.IsShown(prompt));
        Assert.True(app.Settings.AskedAboutReview);
        Assert.Equal(answer == Answer.YesReviewObtained, app.IsShown(app.View.SetupGameView.GratefulWindowView));
        // A failed review leaves the launch list empty, and its error name travels as the body of
        // the notification instead.
        Assert.Equal(answer == Answer.YesReviewObtained ? 1 : 0, app.Review.Launched.Count);
        if (app.IsShown(app.View.SetupGameView.GratefulWindowView))
            app.Press(app.View.SetupGameView.GratefulWindowView.CloseButtons[0]);

        // Entering again in the same run checks the answer held by the running app; the restart
        // below checks the stored one.
        Leave(app);
        EnterSetup(app);
        Assert.False(app.IsShown(prompt));
        Assert.Single(app.Sent);

        // A restart on the same preferences does not ask again either.
        var again = AtThreshold(prefs);
        // The count is still ten in this app, so only the stored answer can hold the prompt back.
        again.OpenMenu();
        EnterSetup(again);
        Assert.False(again.IsShown(again.View.SetupGameView.RateUsView));
    }

    [Fact]
    public void The_thank_you_window_closes_from_its_button()
    {
        var app = AtThreshold();
        app.OpenMenu();
        EnterSetup(app);
        app.Press(app.View.SetupGameView.RateUsView.YesButton);
        app.Frames(5);
        var thanks = app.View.SetupGameView.GratefulWindowView;
        Assert.Equal(app.Texts.ThankYou, thanks.MessageTextView.Str);
        app.Press(thanks.CloseButtons[0]);
        Assert.False(app.IsShown(thanks));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://support.example.org")]
    [InlineData("not an address")]
    public void Without_a_usable_support_address_an_answer_sends_nothing(string address)
    {
        var app = AtThreshold(support: address);
        app.OpenMenu();
        EnterSetup(app);
        app.Press(app.View.SetupGameView.RateUsView.NoButton);
        app.Frames(5);
        Assert.Empty(app.Sent);
        // The answer counts as given even though no notification could go out, so a bad address
        // does not make the prompt return.
        Assert.True(app.Settings.AskedAboutReview);
    }

    [Fact]
    public void The_developer_panel_sets_the_count_and_asks_again_after_an_answer()
    {
        var app = new GameApp(developer: true);
        app.OpenMenu();
        var panel = app.View.MenuView.TestView;
        app.Press(panel.Games30Button);
        Assert.Equal(30, app.Settings.TotalGames);
        EnterSetup(app);
        app.Press(app.View.SetupGameView.RateUsView.NoButton);
        Leave(app);
        // Clears the answer in the running settings, so the next entry into setup, with the count
        // still at 30, asks again.
        app.Press(panel.NoAskedAboutReviewButton);
        EnterSetup(app);
        Assert.True(app.IsShown(app.View.SetupGameView.RateUsView));
        // The reset lives in memory only; the stored answer stays.
        Assert.Equal(1, app.Services.Prefs.GetInt(PrefKeys.AskedAboutReview, 0));
    }

    [Fact]
    public void The_prompt_follows_a_language_change_while_it_is_shown()
    {
        var app = AtThreshold();
        app.OpenMenu();
        EnterSetup(app);
        app.Settings.Language = "De";
        var prompt = app.View.SetupGameView.RateUsView;
        Assert.Equal(app.Texts.RateUsIfYouLike, prompt.Message);
        Assert.Equal(app.Texts.Yes, prompt.YesButton.Caption);
        // The two checks above would also pass if the texts had stayed English, so this one proves
        // that the caption really changed.
        Assert.NotEqual("Yes", prompt.YesButton.Caption);
    }
}
