using Brem.BremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.SceneGraph;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

/// <summary>The tutorial in the whole game scene, from the main menu's info button to the offer to play again.</summary>
public class TutorialTourTests
{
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
        Assert.Same(app.Overlay.Canvas.Object, button.Object.Parent);
        app.Press(button);
        Assert.Same(app.States.TutorialDefaultModeInfoState, app.Outer);
        Assert.NotSame(app.Overlay.Canvas.Object, button.Object.Parent);

        app.PressNext();
        Assert.Same(app.States.TutorialDefaultModeInfoState, app.Outer);
        Assert.Equal(app.Texts.DefaultModeDesc1, app.Overlay.NextView.TextView.Str);
        app.PressNext();
        Assert.Same(app.States.TutorialChallengeModeInfoState, app.Outer);
        app.PressNext();
        Assert.Same(app.States.TutorialRevealModeInfoState, app.Outer);
        app.PressNext();
        app.PressNext();
        Assert.Same(app.States.TutorialPushFirstPlayState, app.Outer);
    }

    private static void PlayScript(TutorialApp app, Func<State?> step, IEnumerable<(string Step, object? Action)> rows)
    {
        foreach (var (name, action) in rows)
        {
            app.RunUntilStep(step, name, 1200);
            switch (action)
            {
                case Scripts.Next:
                    app.PressNext();
                    break;
                case Scripts.Hint:
                    app.Press(app.View.GameView.InfoPanelView.HintsPanelView[0]);
                    break;
                case (int c, int r):
                    app.PressCard(c, r);
                    break;
            }
        }
    }

    [Fact]
    public void The_default_tour_runs_from_the_info_button_through_the_menus_and_the_scripted_game_to_the_offer_to_play_again()
    {
        var app = StartTour();
        TourTheModes(app);

        app.Press(app.View.MenuView.StartButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        Assert.Same(app.States.TutorialChooseAvatarState, app.Outer);
        Assert.False(app.Players[1].Active);

        var first = app.View.PlayersView.GetPlayerSelect(0);
        app.Press(first.AvatarButton);
        var chooser = app.View.SetupGameView.PlayerSelectView;
        Assert.True(app.IsShown(chooser));
        app.Press(chooser.AvatarButtons[3]);
        Assert.Same(app.States.TutorialPlayWithState, app.Outer);
        Assert.Same(app.View.PlayersView.Object, first.Object.Parent);

        var panel = app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!;
        app.Press(panel.NormalButton);
        Assert.Same(app.States.TutorialChooseBotDifficultState, app.Outer);
        Assert.Equal(0, app.Players[1].IconIndex);
        app.Press(panel.NormalButton);
        Assert.Same(app.States.TutorialChooseSizeState, app.Outer);

        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        Assert.Same(app.States.TutorialPushSecondPlayState, app.Outer);
        Assert.Equal(16, GameLogicEnv.FieldSize);

        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntilOuter(app.States.TutorialPlayGameState);
        PlayScript(app, () => app.Host.TutorialStateMachine.State, Scripts.Default);
        app.RunUntilOuter(app.States.TutorialFinishDefaultGameState);

        Assert.False(app.IsShown(app.Overlay));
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
        var cell = app.View.GameTypeSelectorView.FixedTableView;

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
        Assert.Same(app.Overlay.IconRoot.Object, first.Object.Parent);

        app.Press(app.View.SetupGameView.InfoButton);
        Assert.Same(app.States.TutorialIdleState, app.Outer);
        Assert.False(app.IsShown(app.Overlay));
        Assert.Same(app.View.PlayersView.Object, first.Object.Parent);
    }
}
