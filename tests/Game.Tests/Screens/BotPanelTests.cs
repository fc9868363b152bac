/*
 * Checks that pressing the caption of a difficulty button sets the matching bot AI on player 1,
 * with each press replacing the choice before it.
 */
using Brem.SceneBremLib;
using Game.Tests.Flow;
using MemoryGame;
using Platform.Ui;

namespace Game.Tests.Screens;

public class BotPanelTests
{
    [Fact]
    public void A_difficulty_is_chosen_by_a_press_on_its_name_as_on_its_picture()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        var panel = app.View.SetupGameView.PlayersSelectorView.GetPlayerSelect(1).BotAiPanelView!;
        app.Press(Name(panel.NormalButton));
        Assert.IsType<NormalAi>(app.Players[1].AI);
        app.Press(Name(panel.InsaneButton));
        Assert.IsType<InsaneAi>(app.Players[1].AI);
        app.Press(Name(panel.HardButton));
        Assert.IsType<HardAi>(app.Players[1].AI);
    }

    /// <summary>
    /// Takes the text of the button's Caption child, so the press is aimed at the words and not at
    /// the button itself.
    /// </summary>
    private static UiText Name(ButtonView button) => button.Object.Find("Caption")!.Get<UiText>()!;
}
