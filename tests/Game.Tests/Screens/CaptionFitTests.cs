/*
 * Walks the app through its screens once per language and gathers what DrawnTextCheck reports
 * about their texts. Start opens the menu in the wanted language and hands out an empty problem
 * list. The tests and PlayAlone then press their way from screen to screen and call Check at each
 * stop, while ToResult waits for the end of a game. Problems are collected and asserted empty only
 * at the end, so one run names the faults of every screen it visited.
 */
using Game.Tests.Flow;
using Game.Tests.Support;
using MemoryGame;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.Screens;

/// <summary>
/// Every caption of the menu, settings, setup, game and result screens, in each language, on a 1280x720
/// and a 1024x768 window, as the window lays it out with its own font: readable (not smaller than about
/// 12 pixels), no word broken, inside its box and on its card, panel or button.
/// </summary>
public class CaptionFitTests
{
    /// <summary>
    /// Check returns to the first size when it is done, so the presses between checks happen at
    /// 1280x720.
    /// </summary>
    private static readonly Vector2[] WindowSizes = { new(1280, 720), new(1024, 768) };

    public static TheoryData<string> Languages => new() { "En", "De", "Ru", "Es" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menu_and_the_settings_panel_are_readable(string language)
    {
        var (app, problems) = Start(language);
        Check(app, "menu", problems);
        app.Press(app.View.MenuView.ContactsButton);
        Check(app, "settings", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_setup_screen_with_three_bots_and_the_avatar_chooser_are_readable(string language)
    {
        var (app, problems) = Start(language);
        app.ToSetup(app.View.MenuView.StartButton);
        var row = app.View.SetupGameView.PlayersSelectorView;
        // Slots 1 to 3 become bots; slot 0 is left alone because its avatar button is pressed
        // below.
        for (var i = 1; i < 4; i++)
            app.Press(row.GetPlayerSelect(i).BotAiPanelView!.NormalButton);
        Check(app, "setup with the difficulty rows", problems);
        app.Press(row.GetPlayerSelect(0).AvatarButton);
        Check(app, "avatar chooser", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_classic_game_and_its_result_are_readable(string language)
    {
        var (app, problems) = Start(language);
        PlayAlone(app, app.View.MenuView.StartButton, "classic", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_challenge_game_and_its_result_are_readable(string language)
    {
        var (app, problems) = Start(language);
        PlayAlone(app, app.View.MenuView.ChallengeStartButton, "challenge", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_memory_test_and_its_result_are_readable(string language)
    {
        var (app, problems) = Start(language);
        PlayAlone(app, app.View.MenuView.RevealStartButton, "memory test", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_game_of_four_bots_and_its_result_are_readable(string language)
    {
        var (app, problems) = Start(language);
        app.ToSetup(app.View.MenuView.StartButton);
        var row = app.View.SetupGameView.PlayersSelectorView;
        for (var i = 0; i < 4; i++)
        {
            var panel = row.GetPlayerSelect(i).BotAiPanelView!;
            app.Press(panel.NormalButton);
            // Replaces the Normal choice of the line before, so each slot ends on Insane.
            app.Press(panel.InsaneButton);
        }
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        app.Press(app.View.SetupGameView.PlayPressButton);
        // With bots in all four slots no card has to be pressed. The wait ends once a turn exists
        // and the field is ready, so the check sees the game under way.
        app.RunUntil(() => app.Turn is not null && app.Field.Ready, 600, "the first turn of the game");
        Check(app, "game of four", problems);
        ToResult(app);
        Check(app, "result of four", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static (GameApp, List<string>) Start(string language)
    {
        var app = new GameApp();
        app.OpenMenu();
        app.Settings.Language = language;
        // The language changes while the menu is already open, so the views get a few frames to
        // show the new texts before the first check.
        app.Frames(5);
        return (app, new List<string>());
    }

    /// <summary>
    /// Takes one single-player mode from setup to result and checks three stops: the game, the menu
    /// question and the result. The mode is given by its menu button, and the name only labels the
    /// problems, as in "classic game" or "classic result".
    /// </summary>
    private static void PlayAlone(GameApp app, SceneComponent mode, string name, List<string> problems)
    {
        app.ToSetup(mode);
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        app.Play();
        Check(app, name + " game", problems);
        // The in-game menu's question, then back to the game.
        app.Press(app.View.GameView.GameMenuView.MenuButton!);
        Check(app, name + " menu question", problems);
        app.Press(app.View.GameView.MessageView.NoButton);
        app.FinishGameAlone();
        ToResult(app);
        Check(app, name + " result", problems);
    }

    private static void ToResult(GameApp app)
    {
        var win = app.View.GameView.WinView;
        // The result view can be up before its buttons exist, so both must be shown; looking
        // earlier would miss the button captions.
        app.RunUntil(() => app.IsShown(win) && win.ButtonsView is { } buttons && app.IsShown(buttons), 6000, "the result with its buttons");
        // Let the counts and medals come in before looking.
        app.Driver.Seconds(3);
    }

    /// <summary>
    /// Looks at the current screen in each window size and adds a line per problem, such as "De,
    /// menu, 1024x768: no text is drawn". The frame after each resize lets the layout follow the
    /// new size before the texts are measured.
    /// </summary>
    private static void Check(GameApp app, string where, List<string> problems)
    {
        var check = new DrawnTextCheck();
        var language = app.Settings.Language;
        foreach (var size in WindowSizes)
        {
            app.Driver.Backend.ScreenPixels = size;
            app.Frames(1);
            foreach (var problem in check.Problems(app.Scene))
                problems.Add($"{language}, {where}, {size.X}x{size.Y}: {problem}");
            // A screen without text has no problems to report and would pass unnoticed, so a count
            // of zero is a problem of its own.
            if (check.Checked == 0)
                problems.Add($"{language}, {where}, {size.X}x{size.Y}: no text is drawn");
        }
        // Puts the first size back and runs a frame, so the next press meets the layout it belongs
        // to.
        app.Driver.Backend.ScreenPixels = WindowSizes[0];
        app.Frames(1);
    }
}
