/*
 * Drives the tutorial from the menu's info button by pressing controls and checks the outer
 * tutorial state after the presses. StartTour, TourTheModes and TourTheSetup must run in that
 * order, since each begins on the screen the one before leaves; PlayDefaultTourToTheEnd chains
 * them with the default script. Tests then branch off at the point they care about: leaving early,
 * repeating, choosing another mode or looking at the camera. Much of the checking concerns
 * lifting, where a control is moved under the overlay while its step is on and must return to its
 * old parent afterwards. Game settings and logic are read through static instances, so they
 * reflect the app built last.
 */
using Brem.BremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

/// <summary>The tutorial in the whole game scene, from the main menu's info button to the offer to play again.</summary>
public class TutorialTourTests
{
    /// <summary>
    /// Leaves the app on the group choice with the instruction setting on, which is where
    /// TourTheModes expects to begin.
    /// </summary>
    private static TutorialApp StartTour()
    {
        var app = new TutorialApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.InfoButton);
        Assert.True(app.Parts.Main.Game != null && Settings.SettingsInst!.Instruction);
        Assert.Same(app.States.TutorialChooseGroupState, app.Outer);
        return app;
    }

    /// <summary>The menus up to the mode buttons: a group, the three mode descriptions.</summary>
    private static void TourTheModes(TutorialApp app)
    {
        var button = app.View.GameTypeSelectorView.GetButton(0);
        // The parent tells whether a control is lifted: under the overlay's canvas while its step
        // asks for it, elsewhere once it has been pressed.
        Assert.Same(app.Overlay.Canvas.Object, button.Object.Parent);
        app.Press(button);
        Assert.Same(app.States.TutorialDefaultModeInfoState, app.Outer);
        Assert.NotSame(app.Overlay.Canvas.Object, button.Object.Parent);

        app.PressNext();
        // The classic description has two pages in one state, so the first Next changes the text
        // and not the state; the second moves on.
        Assert.Same(app.States.TutorialDefaultModeInfoState, app.Outer);
        Assert.Equal(app.Texts.DefaultModeDesc1, app.Overlay.NextView.TextView.Str);
        app.PressNext();
        Assert.Same(app.States.TutorialChallengeModeInfoState, app.Outer);
        app.PressNext();
        Assert.Same(app.States.TutorialRevealModeInfoState, app.Outer);
        // The memory test description has two pages as well, hence two presses before the start
        // buttons are reached.
        app.PressNext();
        app.PressNext();
        Assert.Same(app.States.TutorialPushFirstPlayState, app.Outer);
    }

    private static void PlayScript(TutorialApp app, Func<State?> step, IEnumerable<(string Step, object? Action)> rows) =>
        Scripts.Play(app, step, rows);

    /// <summary>The setup screen's tour up to the play button's press.</summary>
    private static void TourTheSetup(TutorialApp app)
    {
        app.Press(app.View.MenuView.StartButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        Assert.Same(app.States.TutorialChooseAvatarState, app.Outer);
        // The second slot stays empty until the opponent step, where the bot button fills it.
        Assert.False(app.Players[1].Active);

        var first = app.View.PlayersView.GetPlayerSelect(0);
        app.Press(first.AvatarButton);
        var chooser = app.View.SetupGameView.PlayerSelectView;
        Assert.True(app.IsShown(chooser));
        app.Press(chooser.AvatarButtons[3]);
        Assert.Same(app.States.TutorialPlayWithState, app.Outer);
        // Choosing an avatar ends the lift, so the selector must be back under the players view
        // before the next step goes on.
        Assert.Same(app.View.PlayersView.Object, first.Object.Parent);

        var panel = app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!;
        // The first press brings the bot in with an avatar, 0 here because the user took 3, and
        // opens the difficulty step. The second press on the same button picks the difficulty.
        app.Press(panel.NormalButton);
        Assert.Same(app.States.TutorialChooseBotDifficultState, app.Outer);
        Assert.Equal(0, app.Players[1].IconIndex);
        app.Press(panel.NormalButton);
        Assert.Same(app.States.TutorialChooseSizeState, app.Outer);

        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        Assert.Same(app.States.TutorialPushSecondPlayState, app.Outer);
        Assert.Equal(16, GameLogicEnv.FieldSize);

        app.Press(app.View.SetupGameView.PlayPressButton);
        // Entering the game takes more frames than a press runs, so the state is waited for rather
        // than asserted at once.
        app.RunUntilOuter(app.States.TutorialPlayGameState);
    }

    private static TutorialApp PlayDefaultTourToTheEnd()
    {
        var app = StartTour();
        TourTheModes(app);
        TourTheSetup(app);
        PlayScript(app, () => app.Host.TutorialStateMachine.State, Scripts.Default);
        // The script's last row does not itself reach the finish state; the outer machine gets
        // there some frames later.
        app.RunUntilOuter(app.States.TutorialFinishDefaultGameState);
        return app;
    }

    [Fact]
    public void The_default_tour_runs_from_the_info_button_through_the_menus_and_the_scripted_game_to_the_offer_to_play_again()
    {
        var app = PlayDefaultTourToTheEnd();
        Assert.False(app.IsShown(app.Overlay));
        // The score can be exact because the tutorial's field is fixed and the moves on both sides
        // are scripted.
        Assert.Equal((5, 3), (app.Players[0].Points, app.Players[1].Points));
        var message = app.View.GameView.MessageView;
        Assert.True(app.IsShown(message));
        Assert.Equal(app.Texts.PlayAgain, message.Message);
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void The_reveal_tour_runs_its_own_branch_and_script()
    {
        var app = StartTour();
        TourTheModes(app);

        app.Press(app.View.MenuView.RevealStartButton);
        // The memory test has an avatar state of its own, and play is pressed straight from it,
        // with no opponent or size step between.
        Assert.Same(app.States.TutorialChooseRevealAvatarState, app.Outer);
        Assert.Equal(GameType.REVEAL, GameLogicEnv.CurrentGameType);
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntilOuter(app.States.TutorialPlayRevealGameState);

        PlayScript(app, () => app.RevealHost.TutorialStateMachine.State, Scripts.Reveal);
        app.RunUntilOuter(app.States.TutorialFinishRevealGameState);
        Assert.Equal(6, GameLogicEnv.RevealMode!.Points);
        Assert.True(app.IsShown(app.View.GameView.MessageView));
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void The_info_button_leaves_the_tutorial_from_the_menus_and_puts_the_lifted_control_back()
    {
        var app = StartTour();
        var button = app.View.GameTypeSelectorView.GetButton(0);
        // Taken as the ancestor to look for: the button has to be somewhere below the table again,
        // not necessarily as its direct child.
        var cell = app.View.GameTypeSelectorView.FixedTableView;

        // The button that started the tutorial also ends it, here while the group button is still
        // lifted.
        app.Press(app.View.MenuView.InfoButton);
        Assert.Same(app.States.TutorialIdleState, app.Outer);
        Assert.False(Settings.SettingsInst!.Instruction);
        Assert.False(app.IsShown(app.Overlay));
        Assert.True(button.Object.IsDescendantOf(cell.Object));
    }

    [Fact]
    public void The_setup_screens_info_button_leaves_the_tutorial_too()
    {
        var app = StartTour();
        TourTheModes(app);
        app.Press(app.View.MenuView.StartButton);
        var first = app.View.PlayersView.GetPlayerSelect(0);
        // Proves the selector really is lifted before leaving; without this the check of its
        // parent at the end could pass with nothing having been moved.
        Assert.Same(app.Overlay.IconRoot.Object, first.Object.Parent);

        app.Press(app.View.SetupGameView.InfoButton);
        Assert.Same(app.States.TutorialIdleState, app.Outer);
        Assert.False(app.IsShown(app.Overlay));
        Assert.Same(app.View.PlayersView.Object, first.Object.Parent);
    }

    [Fact]
    public void Repeat_runs_the_script_again_from_its_first_step_and_exit_ends_the_tutorial()
    {
        var app = PlayDefaultTourToTheEnd();
        app.Press(app.View.GameView.MessageView.YesButton);
        // Yes starts the inner script over, so its first step is awaited by name while the outer
        // machine is back in the play state.
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserPreStep_0_0");
        Assert.Same(app.States.TutorialPlayGameState, app.Outer);
        Assert.IsType<ManualAi>(app.Players[1].AI);

        PlayScript(app, () => app.Host.TutorialStateMachine.State, Scripts.Default);
        app.RunUntilOuter(app.States.TutorialFinishDefaultGameState);
        // The same score as the first time shows that points start from zero again; carried over,
        // they would read 10 and 6.
        Assert.Equal((5, 3), (app.Players[0].Points, app.Players[1].Points));

        app.Press(app.View.GameView.MessageView.NoButton);
        Assert.Same(app.States.TutorialIdleState, app.Outer);
        Assert.False(Settings.SettingsInst!.Instruction);
        // The match is on the exact type: after No the application must have left the game itself,
        // not just the tutorial.
        Assert.IsNotType<GameState>(app.Game.CurrentState);
        Assert.False(app.IsShown(app.Overlay));
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void Lifted_controls_keep_their_place_on_screen_and_go_back_where_they_were()
    {
        var app = StartTour();
        var menu = app.View.MenuView;
        var setup = app.View.SetupGameView;
        var controls = new SceneObject[]
        {
            menu.StartButton.Object, menu.ChallengeStartButton.Object, menu.RevealStartButton.Object,
            app.View.PlayersView.GetPlayerSelect(0).Object, app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!.Object,
            setup.SizeSelectorsView.SmallSizeSelectorView.Object, setup.PlayButton.Object,
        };
        // Homes are recorded before any of these controls is lifted. The group button is already
        // lifted at this point, which is why it is not in the list and has just its screen point
        // compared.
        var homes = controls.Select(Home).ToList();
        var group = app.View.GameTypeSelectorView.GetButton(0).Object;
        var groupOnScreen = app.Driver.ScreenPointOf(group);
        var startOnScreen = app.Driver.ScreenPointOf(menu.StartButton.Object);

        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        Assert.Same(app.Overlay.Canvas.Object, menu.StartButton.Object.Parent);
        // A lift changes the parent but must not shift the picture, so the points are compared
        // without tolerance: for the start button going up and the group button coming down.
        Assert.Equal(startOnScreen, app.Driver.ScreenPointOf(menu.StartButton.Object));
        Assert.Equal(groupOnScreen, app.Driver.ScreenPointOf(group));

        app.PressNext();
        app.PressNext();
        app.PressNext();
        app.PressNext();
        app.PressNext();
        TourTheSetup(app);

        // By now the walk has gone past the steps of each listed control, so parent, order,
        // position and scale must all match the record.
        Assert.Equal(homes, controls.Select(Home).ToList());
    }

    [Fact]
    public void A_second_mode_button_pressed_before_the_first_clicks_is_not_taken()
    {
        var app = StartTour();
        TourTheModes(app);
        // Click is used instead of Press because Press would run the twelve frames that let the
        // first button report. Here the second button is hit while the first is still animating,
        // and the frames run afterwards.
        app.Driver.Click(app.View.MenuView.StartButton);
        app.Driver.Click(app.View.MenuView.RevealStartButton);
        app.Frames(TutorialApp.PressFrames);

        Assert.Same(app.States.TutorialChooseAvatarState, app.Outer);
        Assert.Equal(GameType.DEFAULT, GameLogicEnv.CurrentGameType);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
    }

    [Theory]
    [InlineData("De", 339.14f)]
    [InlineData("En", 305.4f)]
    [InlineData("Ru", 305.4f)]
    [InlineData("Es", 305.4f)]
    public void The_reveal_description_starts_higher_in_german(string language, float y)
    {
        var app = StartTour();
        // The language changes after the tutorial has begun but before the description opens, so
        // the page has to take both text and position from the current setting.
        Settings.SettingsInst!.Language = language;
        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        app.PressNext();
        app.PressNext();
        app.PressNext();
        Assert.Same(app.States.TutorialRevealModeInfoState, app.Outer);
        // The horizontal place is the same in the four languages; German alone starts 33.74 units
        // higher, 339.14 against 305.4.
        Assert.Equal(new System.Numerics.Vector2(88.6f, y), app.Overlay.NextView.TextView.Object.Rect!.AnchoredPosition);
        Assert.Equal(app.Texts.RevealModeDesc0, app.Overlay.NextView.TextView.Str);
    }

    /// <summary>
    /// The bot takes avatar 0 unless the user has it, in which case it gets 2: choosing 1 or 5
    /// leaves 0 free, choosing 0 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    public void The_bot_never_wears_the_users_avatar(int avatar, int botAvatar)
    {
        var app = StartTour();
        TourTheModes(app);
        app.Press(app.View.MenuView.StartButton);
        app.Press(app.View.PlayersView.GetPlayerSelect(0).AvatarButton);
        app.Press(app.View.SetupGameView.PlayerSelectView.AvatarButtons[avatar]);
        Assert.Equal(avatar, app.Players[0].IconIndex);

        var panel = app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!;
        app.Press(panel.NormalButton);
        Assert.Same(app.States.TutorialChooseBotDifficultState, app.Outer);
        Assert.Equal(botAvatar, app.Players[1].IconIndex);

        // The first press merely brought the bot in; the button pressed at the difficulty step
        // decides its kind, so Hard here replaces Normal.
        app.Press(panel.HardButton);
        Assert.Same(app.States.TutorialChooseSizeState, app.Outer);
        Assert.IsType<HardAi>(app.Players[1].AI);
    }

    [Fact]
    public void Slot_0_stays_the_users_own_while_the_tutorial_runs()
    {
        // StartTour is not used, because the slot has to be turned into a bot before the tutorial
        // begins.
        var app = new TutorialApp();
        app.OpenMenu();
        // Made a bot on the setup screen before the tutorial began.
        app.Press(app.View.MenuView.StartButton);
        var first = app.View.PlayersView.GetPlayerSelect(0);
        app.Press(first.BotAiPanelView!.NormalButton);
        Assert.NotNull(app.Players[0].AI);

        app.Press(app.View.SetupGameView.InfoButton);
        // Started from the setup screen, the tutorial skips the group and mode steps and opens at
        // the avatar choice, taking the bot out of slot 0.
        Assert.Same(app.States.TutorialChooseAvatarState, app.Outer);
        Assert.Null(app.Players[0].AI);
        // The avatar is lifted, its bot buttons are put away: nothing of them shows or takes a press.
        Assert.Same(app.Overlay.IconRoot.Object, first.Object.Parent);
        Assert.False(app.IsShown(first.BotAiPanelView!));
        Assert.False(app.IsShown(first.BotAiPanelView!.NormalButton));

        app.Press(first.AvatarButton);
        app.Press(app.View.SetupGameView.PlayerSelectView.AvatarButtons[2]);
        // Put back whole: the bot buttons are the selector's again and show.
        Assert.Same(first.Object, first.BotAiPanelView.Object.Parent);
        Assert.True(app.IsShown(first.BotAiPanelView));
    }

    [Fact]
    public void The_scripted_game_frames_the_field_for_its_cloud_and_gives_the_camera_back()
    {
        var app = StartTour();
        var camera = app.Scene.MainCamera!;
        // Taken before the game is entered, as the values the camera must return to.
        var (position, halfHeight) = (camera.Placement.WorldPosition, camera.HalfHeight);
        TourTheModes(app);
        TourTheSetup(app);
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserPreStep_0_0");
        Assert.NotEqual(position, camera.Placement.WorldPosition);
        app.PressNext();
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserStep_0_0");
        // The pointer at card (2, 0) stands on that card as the camera shows it.
        var pointer = app.Driver.ScreenPointOf(app.Overlay.UserStep0_0_View.Object);
        var card = app.Scene.WorldToScreen(app.Field[2, 0]!.Object.Placement.WorldPosition);
        // Horizontally the pointer may miss the card's centre by two pixels. Vertically its y must
        // be equal or larger by at most a tenth of the screen height, 108 on a screen 1080 high.
        Assert.InRange(pointer.X - card.X, -2f, 2f);
        Assert.InRange(pointer.Y - card.Y, 0f, 0.1f * app.Scene.ScreenSize.Y);

        // Leaves in the middle of the script, after confirming the question, so the camera must be
        // restored on this way out too and not just at a finished game.
        app.Press(app.View.GameView.GameMenuView.InfoButton!);
        app.Press(app.View.GameView.MessageView.YesButton);
        Assert.Same(app.States.TutorialIdleState, app.Outer);
        Assert.Equal((position, halfHeight), (camera.Placement.WorldPosition, camera.HalfHeight));
    }

    /// <summary>
    /// What counts as a control's place: its parent, its order among siblings, its anchored
    /// position and its scale. The sibling index catches a control put back under the right parent
    /// but in the wrong order. The object must have a Rect.
    /// </summary>
    private static (SceneObject? Parent, int Sibling, System.Numerics.Vector3 Local, System.Numerics.Vector3 Scale) Home(SceneObject o) =>
        (o.Parent, o.SiblingIndex, o.Rect!.AnchoredPosition3D, o.Placement.LocalScale);
}
