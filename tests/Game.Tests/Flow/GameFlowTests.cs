/*
 * Walks through the screens as a player would, from menu to setup, game, result and back, and
 * checks the current state together with which views are shown. The tests share no fixture: each
 * makes a GameApp, whose constructor resets the static game state, and opens the menu before
 * anything else. ToSetup and Play carry the flow forward and assert or wait for the state they
 * lead to. Where a situation can't be reached by pressing, a test sets a player's Active flag
 * directly.
 */
using MemoryGame;

namespace Game.Tests.Flow;

public class GameFlowTests
{
    [Fact]
    public void Menu_setup_play_finish_result_replay_and_back_to_setup()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        Assert.Equal(GameType.DEFAULT, GameLogicEnv.CurrentGameType);
        Assert.True(app.IsShown(app.View.SetupGameView));
        Assert.False(app.IsShown(app.View.MenuView));

        // The smallest field keeps the two full games below short: 16 cards are 8 pairs.
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        Assert.Equal(16, GameLogicEnv.FieldSize);

        app.Play();
        Assert.IsType<GameState>(app.Game.CurrentState);
        Assert.True(app.IsShown(app.View.GameView));
        Assert.True(app.IsShown(app.Field));
        Assert.False(app.IsShown(app.View.FadeView));
        Assert.Equal(16, app.Field.Size);

        app.FinishGameAlone();
        var win = app.View.GameView.WinView;
        Assert.True(app.IsShown(win));
        Assert.Equal(WinView.Mode.SingleDefault, win.ShownMode);
        Assert.True(app.IsShown(win.DefaultSingleResultView!));
        Assert.Equal(app.Texts.NewRecord, win.DefaultSingleResultView!.Header);
        // FinishGameAlone picks a matching pair every turn, so 8 pairs take exactly 8 steps, the
        // fewest possible.
        Assert.Equal($"8 {app.Texts.Step}{Linguo.EndingStepWord(8)}", win.DefaultSingleResultView.StepsLabel);
        // The best score is the one from before this game, and with fresh preferences there is
        // none.
        Assert.Equal("-", win.DefaultSingleResultView.BestLabel);
        Assert.Equal(1, app.Settings.TotalGames);

        // Replay: the same screen, a new deal, the result screen gone.
        var logic = app.Logic;
        app.Press(win.RestartButton!);
        app.RunUntil(() => app.Turn is PlayerFirstTurnState && app.Field.Ready, 600, "the replay's first turn");
        Assert.False(app.IsShown(win));
        // A replay reuses the same GameLogic object, so anything it holds from the first game must
        // be reset and not left to a new instance.
        Assert.Same(logic, app.Logic);

        app.FinishGameAlone();
        // The second game also takes 8 steps. Equalling the best is not a new record, so the plain
        // header appears and both sides get a cup.
        Assert.Equal(app.Texts.Result, win.DefaultSingleResultView.Header);
        Assert.True(win.DefaultSingleResultView.PlayerCupShown && win.DefaultSingleResultView.BestCupShown);
        app.Press(win.MenuButton!);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
        Assert.False(app.IsShown(app.View.GameView));
        Assert.False(app.IsShown(app.Field));
        // Going back to setup must not count as another game.
        Assert.Equal(2, app.Settings.TotalGames);
        Assert.Empty(app.Scene.Faults);
    }

    [Fact]
    public void Back_from_setup_returns_to_the_built_menu_without_the_fade()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.RevealStartButton);
        app.Press(app.View.SetupGameView.BackButton);
        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        Assert.True(app.IsShown(app.View.MenuView));
        // The fade belongs to start-up, when the group tiles are still being built. They exist by
        // now, so the menu must be uncovered within the frames that Press runs.
        Assert.False(app.IsShown(app.View.FadeView));
        Assert.False(app.IsShown(app.View.SetupGameView));
    }

    [Fact]
    public void Reveal_setup_leaves_one_slot_centred_and_default_setup_shows_all_slots_again()
    {
        var app = new GameApp();
        app.OpenMenu();
        // Fills a second slot so that there is something for the reveal setup to clear.
        app.Players[1].Active = true;
        app.ToSetup(app.View.MenuView.RevealStartButton);
        var row = app.View.SetupGameView.PlayersSelectorView;
        Assert.False(app.Players[1].Active);
        Assert.Equal(0f, row.GetPlayerSelect(0).Center.X);
        Assert.False(app.IsShown(row.GetPlayerSelect(1)));

        app.Press(app.View.SetupGameView.BackButton);
        app.ToSetup(app.View.MenuView.StartButton);
        Assert.Equal(SetupGameState.SlotPanelX, row.GetPlayerSelect(0).Center.X);
        Assert.True(app.IsShown(row.GetPlayerSelect(3)));
        // The slot is visible again but stays empty: the reveal setup cleared the player itself
        // and did not just hide it.
        Assert.False(app.Players[1].Active);
    }

    [Fact]
    public void A_bot_chosen_on_the_setup_screen_plays_against_the_person()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var slot = app.View.SetupGameView.PlayersSelectorView.GetPlayerSelect(1);
        app.Press(slot.BotAiPanelView!.NormalButton);
        Assert.True(app.Players[1].Active);
        Assert.IsType<NormalAi>(app.Players[1].AI);
        // The level buttons replace the AI of a slot that already holds a bot; here the normal bot
        // was chosen first.
        app.Press(slot.BotAiPanelView.HardButton);
        Assert.IsType<HardAi>(app.Players[1].AI);
        app.Press(slot.HumanButtonView!);
        // An active slot with a null AI is a person. Both values are needed, since Active alone
        // does not tell a person from a bot.
        Assert.Null(app.Players[1].AI);
        Assert.True(app.Players[1].Active);
        app.Press(slot.CancelButtonView!);
        Assert.False(app.Players[1].Active);
    }

    [Fact]
    public void The_first_slot_cannot_be_emptied_and_play_needs_a_player()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var setup = app.View.SetupGameView;
        var first = setup.PlayersSelectorView.GetPlayerSelect(0);
        // The first slot has no cancel button at all, so code that handles slots alike must allow
        // for null.
        Assert.Null(first.CancelButtonView);

        // Pressing its own avatar again in the chooser keeps the slot.
        app.Press(first.AvatarButton);
        Assert.True(app.IsShown(setup.PlayerSelectView));
        // IconIndex is also the position of the avatar's button in the chooser.
        var chosen = setup.PlayerSelectView.AvatarButtons[app.Players[0].IconIndex];
        app.Press(chosen);
        Assert.True(app.Players[0].Active);
        Assert.False(app.IsShown(setup.PlayerSelectView));

        // With every slot emptied behind the screen's back, Play does nothing.
        app.Players[0].Active = false;
        // Uses Press and not app.Play, which would wait for a first turn that never comes and fail
        // there.
        app.Press(setup.PlayPressButton);
        Assert.IsType<SetupGameState>(app.Game.CurrentState);
    }
}
