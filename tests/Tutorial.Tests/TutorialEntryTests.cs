/*
 * Checks the scene's wiring and the routes into and out of the tutorial that the scripted
 * walk-throughs do not take. Each test builds a fresh TutorialApp, whose constructor resets the
 * shared game state first, and opens the main menu before touching any control. Results are read
 * from the outer tutorial state, the game's own state and the overlay's labels.
 */
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

/// <summary>The other ways into and out of the tutorial, and the scene it is built into.</summary>
public class TutorialEntryTests
{
    [Fact]
    public void The_game_scene_with_the_tutorial_leaves_no_required_field_unset_and_starts_with_the_overlay_hidden()
    {
        var app = new TutorialApp();
        // Searches every root of the built scene, so a binding forgotten anywhere in it shows up
        // here.
        var unset = app.Scene.Roots.SelectMany(SceneBinder.FindUnset).ToList();
        Assert.Empty(unset);
        app.OpenMenu();
        Assert.False(app.IsShown(app.Overlay));
        Assert.Null(app.Outer);
    }

    [Fact]
    public void The_in_game_info_button_starts_the_scripted_game_over_a_running_game()
    {
        var app = new TutorialApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.StartButton);
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntil(() => app.Logic?.CurrentState is PlayerFirstTurnState && app.Field.Ready, 600, "the first turn");

        // The button only raises a question; the running game is given up once Yes is pressed.
        app.Press(app.View.GameView.GameMenuView.InfoButton!);
        Assert.Equal(app.Texts.FinishGameAndStartTutorial, app.View.GameView.MessageView.Message);
        app.Press(app.View.GameView.MessageView.YesButton);

        Assert.Same(app.States.TutorialPlayGameState, app.Outer);
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserPreStep_0_0");
        // The opponent must now be the scripted one and the field 16 cards, since the script names
        // fixed cards.
        Assert.IsType<ManualAi>(app.Players[1].AI);
        Assert.Equal(16, app.Field.Size);
        Assert.True(app.Overlay.AcceptClicks);
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void Back_from_the_setup_screen_during_the_tour_returns_to_the_group_choice()
    {
        var app = new TutorialApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.InfoButton);
        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        // Five presses page through the mode descriptions, after which the tour waits for a start
        // button.
        for (var i = 0; i < 5; i++) app.PressNext();
        app.Press(app.View.MenuView.StartButton);
        Assert.Same(app.States.TutorialChooseAvatarState, app.Outer);

        // The back button lies under the veil; the controller's switch is what the tour relies on.
        Assert.True(app.Scene.Pointer.IsOverUi(app.Driver.ScreenPointOf(app.View.SetupGameView.BackButton.Object)));
        app.View.SetupGameView.BackButton.Click.Raise();
        app.Frames(2);
        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        Assert.Same(app.States.TutorialChooseGroupState, app.Outer);
        Assert.Same(app.View.PlayersView.Object, app.View.PlayersView.GetPlayerSelect(0).Object.Parent);
    }

    [Fact]
    public void A_new_language_rewrites_the_shown_hints()
    {
        var app = new TutorialApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.InfoButton);
        var english = app.Overlay.SelectGroupTextView.Str;

        // No frame runs between this change and the check, so the hint must be rewritten by the
        // change itself.
        Settings.SettingsInst!.Language = "De";
        Assert.Equal(app.Texts.SelectBand, app.Overlay.SelectGroupTextView.Str);
        Assert.NotEqual(english, app.Overlay.SelectGroupTextView.Str);
    }
}
