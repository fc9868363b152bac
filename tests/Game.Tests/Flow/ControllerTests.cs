/*
 * Presses menu, setup and in-game controls through GameApp and checks what they leave in
 * GameLogicEnv, Settings, the players and the tutorial state machine. Each test builds its own
 * GameApp and has to call OpenMenu before touching a menu control, then ToSetup before a setup
 * control. The overlay test replaces the tutorial with BlockingOverlay and NoTutorial, so that
 * only the layering of the controls decides which presses arrive.
 */
using Brem.SceneBremLib;
using MemoryGame;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.Flow;

public class ControllerTests
{
    [Fact]
    public void The_group_selector_records_a_group_the_random_group_or_the_mixed_set()
    {
        var app = new GameApp();
        app.OpenMenu();
        var selector = app.View.MenuView.GameTypeSelectorView;

        app.Press(selector.GetButton(3));
        Assert.Equal(3, GameLogicEnv.GameIndex);
        Assert.Equal("space", GameLogicEnv.Theme);
        Assert.False(GameLogicEnv.RndGroup || GameLogicEnv.Mix);
        Assert.Equal(3, selector.SelectedIndex);

        // Random sets its own flag and clears the selection to -1, but GameIndex stays at 3. Code
        // that reads the index must therefore look at RndGroup and Mix first.
        app.Press(selector.RandomButton!);
        Assert.True(GameLogicEnv.RndGroup);
        Assert.False(GameLogicEnv.Mix);
        Assert.Equal(3, GameLogicEnv.GameIndex);
        Assert.Equal(-1, selector.SelectedIndex);

        app.Press(selector.MixButton!);
        Assert.True(GameLogicEnv.Mix);
        Assert.False(GameLogicEnv.RndGroup);
        // Group 3 was pressed first, so its tile must no longer be marked once the mixed set is
        // chosen.
        Assert.False(selector.GetButton(3).Object.Get<GroupDataView>()!.IsActive);
    }

    [Fact]
    public void A_mixed_set_game_deals_and_starts()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.GameTypeSelectorView.MixButton!);
        app.ToSetup(app.View.MenuView.StartButton);
        app.Play();
        // Play returns only after the first turn has come and the field is ready, so a deal that
        // stalls fails there. The size is the one in force when no size button is pressed.
        Assert.Equal(28, app.Field.Size);
    }

    [Fact]
    public void The_info_buttons_switch_the_tutorial_from_the_menu_and_the_setup_screen()
    {
        var app = new GameApp();
        app.OpenMenu();
        var states = app.Parts.Main.TutorialStates;
        var machine = app.Parts.Main.TutorialStateMachine!;

        app.Press(app.View.MenuView.InfoButton);
        Assert.True(app.Settings.Instruction);
        // The menu's button leads to the group step, while the setup screen's button below leads
        // to the avatar step: the state entered depends on the screen where the tutorial is
        // switched on.
        Assert.Same(states.TutorialChooseGroupState, machine.State);
        app.Press(app.View.MenuView.InfoButton);
        Assert.False(app.Settings.Instruction);
        Assert.Same(states.TutorialIdleState, machine.State);

        app.ToSetup(app.View.MenuView.RevealStartButton);
        app.Press(app.View.SetupGameView.InfoButton);
        Assert.Same(states.TutorialChooseRevealAvatarState, machine.State);
        Assert.Equal(16, GameLogicEnv.FieldSize);
        app.Press(app.View.SetupGameView.InfoButton);
        Assert.Same(states.TutorialIdleState, machine.State);
        // Switching the tutorial off leaves the field size at 16, as it was while the tutorial was
        // on.
        Assert.Equal(16, GameLogicEnv.FieldSize);
    }

    [Fact]
    public void The_info_buttons_take_presses_above_the_tutorial_overlay()
    {
        // NoTutorial keeps the tutorial states idle, so the overlay is shown and hidden only by
        // the calls in this test.
        var app = new GameApp(tutorial: new TutorialHooks(BlockingOverlay, new NoTutorial()));
        app.OpenMenu();
        app.Parts.Overlay.Show();
        // The overlay takes presses meant for the mode buttons...
        app.Press(app.View.MenuView.StartButton);
        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        // ...but not the info button's.
        app.Press(app.View.MenuView.InfoButton);
        Assert.True(app.Settings.Instruction);
        // The button toggles the setting, so it is put back to false here; otherwise the last
        // press would turn it off and the final check would fail.
        app.Settings.Instruction = false;
        // The overlay must be hidden for this step, because it would swallow the mode button's
        // press and ToSetup would fail.
        app.Parts.Overlay.Hide();
        app.ToSetup(app.View.MenuView.StartButton);
        app.Parts.Overlay.Show();
        app.Press(app.View.SetupGameView.InfoButton);
        Assert.True(app.Settings.Instruction);
    }

    [Fact]
    public void The_test_button_toggles_the_test_mode_and_its_time_scale_and_says_which()
    {
        var app = new GameApp(developer: true);
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var caption = app.View.SetupGameView.TestButton.Object.Find("Caption")!.Get<Platform.Ui.UiText>()!;
        Assert.Equal("Test mode: off", caption.Text);
        app.Press(app.View.SetupGameView.TestButton);
        Assert.True(GameLogicEnv.Test);
        // The test mode and the time scale change together: 100 when on, back to 1 when off.
        Assert.Equal(100f, app.Scene.Time.TimeScale);
        Assert.Equal("Test mode: on", caption.Text);
        app.Press(app.View.SetupGameView.TestButton);
        Assert.False(GameLogicEnv.Test);
        Assert.Equal(1f, app.Scene.Time.TimeScale);
        Assert.Equal("Test mode: off", caption.Text);
    }

    [Fact]
    public void The_avatar_chooser_fills_and_empties_a_slot_other_than_the_first()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var setup = app.View.SetupGameView;
        var chooser = setup.PlayerSelectView;
        var slot = setup.PlayersSelectorView.GetPlayerSelect(2);

        app.Press(slot.AvatarButton);
        Assert.True(app.IsShown(chooser));
        // Slot 2 is empty, so the chooser opens with no avatar marked. Its title counts from one,
        // hence "3" for index 2.
        Assert.Null(chooser.GroupButtonView.ActiveButton);
        Assert.False(app.Players[2].Active);
        Assert.Equal($"{app.Texts.Player} 3", chooser.Title);

        app.Press(chooser.AvatarButtons[4]);
        Assert.False(app.IsShown(chooser));
        Assert.True(app.Players[2].Active);
        Assert.Equal(4, app.Players[2].IconIndex);

        app.Press(slot.AvatarButton);
        Assert.Same(chooser.AvatarButtons[4], chooser.GroupButtonView.ActiveButton);
        // Pressing the avatar that is already marked empties the slot; pressing an unmarked one,
        // as above, fills it.
        app.Press(chooser.AvatarButtons[4]);
        Assert.False(app.Players[2].Active);
    }

    [Fact]
    public void The_in_game_info_button_offers_the_tutorial_game_against_a_bot()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        app.Play();
        var box = app.View.GameView.MessageView;
        app.Press(app.View.GameView.GameMenuView.InfoButton!);
        Assert.Equal(app.Texts.FinishGameAndStartTutorial, box.Message);
        app.Press(box.YesButton);
        Assert.True(app.Settings.Instruction);
        // Only the yes button's press has happened by now: the second player has already become a
        // bot, before the new game is dealt.
        Assert.IsType<NormalAi>(app.Players[1].AI);
        Assert.Same(app.Parts.Main.TutorialStates.TutorialPlayGameState, app.Parts.Main.TutorialStateMachine!.State);
        // The old game was also a ready GameState, so this wait may end at once if the change of
        // state is delayed; the size check below is what tells the tutorial field apart.
        app.RunUntil(() => app.Game.CurrentState is GameState && app.Field.Ready, 600, "the tutorial game");
        Assert.Equal(16, app.Field.Size);
    }

    /// <summary>
    /// Builds a hidden layer at the overlay's sort order, with a veil big enough to lie over the
    /// controls under test. The layer starts inactive, so nothing is blocked until the test calls
    /// Show on the returned view.
    /// </summary>
    private static View BlockingOverlay(Scene scene)
    {
        var layer = scene.CreateObject("TestOverlay").Add<UiLayer>();
        layer.SortOrder = GameSceneBuilder.OverlaySortOrder;
        var veil = scene.CreateObject("Veil", layer.Object);
        var rect = veil.Add<UiRect>();
        rect.SizeDelta = new Vector2(4000, 3000);
        var image = veil.Add<UiImage>();
        image.Color = new Rgba(0f, 0f, 0f, 0.3f);
        layer.Object.SetActive(false);
        return layer.Object.Add<View>();
    }

    /// <summary>
    /// Ignores the view, environment and game it is handed and returns idle states made from the
    /// state machine alone.
    /// </summary>
    private sealed class NoTutorial : ITutorialBuilder
    {
        public TutorialStates CreateTutorialStates(Brem.BremLib.StateMachine tutorialStateMachine, MainView mainView, InstructionEnv instructionEnv, MemoryGame.Application game) =>
            TutorialStates.Idle(tutorialStateMachine);
    }
}
