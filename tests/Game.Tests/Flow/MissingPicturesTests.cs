using MemoryGame;

namespace Game.Tests.Flow;

/// <summary>A game whose pictures will not load: it gives up and goes back to the menu instead of loading for good.</summary>
public sealed class MissingPicturesTests
{
    [Fact]
    public void Play_with_a_group_whose_atlas_never_loads_returns_to_the_menu()
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(app.View.MenuView.StartButton);
        // The group list changed behind the menu's back: its only group has no pictures in the package.
        GameLogicEnv.Themes = new Themes { Data = [new ThemeData { Path = "no-such-group", Name = "Gone" }] };
        GameLogicEnv.GameIndex = 0;
        GameLogicEnv.RndGroup = false;
        GameLogicEnv.Mix = false;

        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntil(() => app.Game.CurrentState is not SetupGameState and not PrepareGameState, 200, "the way back");

        Assert.IsType<GameTypeSelectMenuState>(app.Game.CurrentState);
        app.RunUntil(() => !app.IsShown(app.View.FadeView), 120, "the fade to go");
        Assert.False(app.Field.Ready);
        Assert.Single(app.Services.Log.Lines, l => l.Contains("The card field cannot be dealt") && l.Contains("no-such-group"));
        Assert.Empty(app.Scene.Faults);
    }
}
