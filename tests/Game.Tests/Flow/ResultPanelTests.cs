/*
 * Checks what the result views and the loading fade display, apart from any played game. Places is
 * called directly with made-up points, the winners' layout is filled from player slots set by
 * hand, and the fade is watched while a group list held back for 10,000 frames keeps it up.
 */
using MemoryGame;
using Platform.Assets;

namespace Game.Tests.Flow;

public class ResultPanelTests
{
    /// <summary>
    /// Places count from zero, and the place after a tie follows without a gap: 5, 5, 3, 0 gives 0,
    /// 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 3, 0 }, new[] { 0, 0, 1, 2 })]
    [InlineData(new[] { 0, 7, 7, 7 }, new[] { 1, 0, 0, 0 })]
    [InlineData(new[] { 4, 3, 2, 1 }, new[] { 0, 1, 2, 3 })]
    public void Challenge_places_share_a_place_for_equal_points(int[] points, int[] places)
    {
        var players = new Players(4);
        var results = new Dictionary<Player, int>();
        for (var i = 0; i < 4; i++)
            results[players[i]] = points[i];
        var got = ChallengeResultView.Places(results);
        Assert.Equal(places, Enumerable.Range(0, 4).Select(i => got[players[i]]));
    }

    /// <summary>
    /// A score of -1 stands for an empty slot. For 5, 2, 1, -1 three players are active and one
    /// holds the top score, so one view shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, -1, -1 }, 2, -189f)]
    [InlineData(new[] { 5, 2, 1, -1 }, 1, -25f)]
    [InlineData(new[] { 2, 2, 2, 2 }, 4, -393f)]
    [InlineData(new[] { 6, -1, -1, -1 }, 1, -180f)]
    public void The_winners_are_shown_at_the_layout_for_their_number(int[] points, int winners, float firstX)
    {
        var app = new GameApp();
        app.OpenMenu();
        for (var i = 0; i < 4; i++)
        {
            app.Players[i].Active = points[i] >= 0;
            app.Players[i].Points = Math.Max(0, points[i]);
        }
        var win = app.View.GameView.WinView;
        win.ShowMultiDefaultMode();
        win.SetMultiDefaultMode(app.Players);
        var views = win.ResultPlayersView!.Views;
        Assert.Equal(winners, views.Count(v => v.Object.ActiveSelf));
        Assert.Equal(firstX, views[0].LocalCenter.X);
        Assert.Equal(app.Texts.Winner, win.DefaultMultiResultView!.Header);
        // Steps appear only when a single player took part, not whenever there is a single winner.
        Assert.Equal(points.Count(p => p >= 0) == 1, views[0].ShowsSteps);
    }

    [Fact]
    public void The_fade_dots_change_every_half_second_while_the_fade_is_up()
    {
        // A list that takes long to load keeps the fade up.
        var app = new GameApp(before: s => s.Catalog.Timing.SetFor(GameSceneBuilder.GroupListAddress, CatalogTimingRule.AfterFrames(10_000)));
        var fade = (FadeView)app.View.FadeView;
        app.Frames(1);
        Assert.Equal("LOADING.", fade.Text);
        app.Driver.Seconds(0.4);
        Assert.Equal("LOADING.", fade.Text);
        app.Driver.Seconds(0.15);
        Assert.Equal("LOADING..", fade.Text);
        // Another second brings two more changes, after which the dots have wrapped round to none.
        app.Driver.Seconds(1.0);
        Assert.Equal("LOADING", fade.Text);
        Assert.True(app.IsShown(fade));
    }
}
