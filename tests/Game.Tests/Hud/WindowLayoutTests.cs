/*
 * Measures the game screen at many window sizes and compares rectangles in screen pixels. Each
 * theory brings a game into a crowded state with Start and the setup buttons and hands it to
 * Check, which resizes the window, collects the boxes of the controls and of the field, and
 * compares them. Cards, controls and background all go through Scene.WorldToScreen into Box, so
 * they share one coordinate system.
 */
using Game.Tests.Flow;
using MemoryGame;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Game.Tests.Hud;

/// <summary>
/// The game screen on windows of every common shape: no control of the HUD overlaps the card field or
/// another control, all stay on the screen, and the background covers the whole window.
/// </summary>
public class WindowLayoutTests
{
    // 4:3, 16:10, 16:9 and 21:9 from 800x600 to 2560x1440, and the square window.
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 700, 700 }, { 800, 600 }, { 1024, 768 }, { 1280, 800 }, { 1440, 900 }, { 1280, 720 }, { 1920, 1080 },
        { 2560, 1440 }, { 1920, 1200 }, { 2560, 1600 }, { 2560, 1080 }, { 1600, 1200 }, { 3440, 1440 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_big_classic_game_of_four_keeps_its_controls_off_the_field_and_apart(int width, int height)
    {
        var app = Start(app => app.View.MenuView.StartButton);
        var row = app.View.SetupGameView.PlayersSelectorView;
        // Slot 0 stays as it is; slots 1 to 3 get a bot, which puts all four slots into play.
        for (var i = 1; i < 4; i++)
            app.Press(row.GetPlayerSelect(i).BotAiPanelView!.NormalButton);
        app.Press(app.View.SetupGameView.SizeSelectorsView.BigSizeSelectorView.ButtonView);
        app.Play();

        // Four slots and four controls of the top bar; the timer is not among them, as a classic
        // game keeps it hidden.
        Check(app, width, height, expectedControls: 4 + 4);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_big_memory_test_with_its_hints_and_timer_keeps_them_off_the_field_and_apart(int width, int height)
    {
        var app = Start(app => app.View.MenuView.RevealStartButton);
        app.Press(app.View.SetupGameView.SizeSelectorsView.BigSizeSelectorView.ButtonView);
        app.Press(app.View.SetupGameView.PlayPressButton);
        // Waiting for the turn alone is not enough, because Check measures the cards and needs the
        // field ready too.
        app.RunUntil(() => app.Turn is RevealState && app.Field.Ready, 600, "the look at the open cards");

        // Top bar and timer, one slot and five hints.
        Check(app, width, height, expectedControls: 5 + 1 + 5);
    }

    /// <summary>
    /// The menu button comes as a function because its view exists only once the GameApp has been
    /// made in here.
    /// </summary>
    private static GameApp Start(Func<GameApp, SceneComponent> mode)
    {
        var app = new GameApp();
        app.OpenMenu();
        app.ToSetup(mode(app));
        return app;
    }

    private static void Check(GameApp app, int width, int height, int expectedControls)
    {
        app.Driver.Backend.ScreenPixels = new Vector2(width, height);
        // The layout needs frames after the resize; boxes read before them could still belong to
        // the old window size.
        app.Frames(2);
        var screen = new Box(0, 0, width, height);
        var field = FieldBox(app);
        var controls = Controls(app);
        // The exact count guards the loops below, which would pass without a word if a control
        // were missing from the list.
        Assert.True(expectedControls == controls.Count, $"shown: {string.Join(", ", controls.Select(c => c.Name))}");

        foreach (var (name, box) in controls)
        {
            Assert.True(screen.Contains(box), $"{width}x{height}: {name} {box} leaves the screen");
            Assert.False(box.Overlaps(field), $"{width}x{height}: {name} {box} overlaps the card field {field}");
        }
        // Starting j after i compares each pair once and no box with itself: 8 controls make 28
        // pairs, 11 make 55.
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
                Assert.False(controls[i].Box.Overlaps(controls[j].Box),
                    $"{width}x{height}: {controls[i].Name} {controls[i].Box} overlaps {controls[j].Name} {controls[j].Box}");

        var picture = app.Scene.Roots.Single(o => o.Name == "Background").Children.Single(o => o.Name == "Picture");
        // Here the picture has to contain the screen, not the reverse, so it may reach beyond the
        // window but not fall short of it.
        Assert.True(ScreenBox(app, picture.Rect!).Contains(screen), $"{width}x{height}: the background leaves bare bands");
    }

    /// <summary>The shown HUD controls of the game screen: buttons, slot panels, the best result, the timer.</summary>
    private static List<(string Name, Box Box)> Controls(GameApp app)
    {
        var game = app.View.GameView;
        var shown = new List<SceneObject>();
        foreach (var component in app.Scene.Components)
        {
            var o = component.Object;
            // The win and message views are left out even when they are active, so their buttons
            // do not count as HUD controls.
            if (!o.ActiveInTree || !IsInside(o, game.Object) || IsInside(o, game.WinView.Object) || IsInside(o, game.MessageView.Object))
                continue;
            // The or pattern binds tighter than &&, so the Contains check applies to all five
            // types. Without it an object carrying two of these components would be listed twice
            // and overlap itself in Check.
            if (component is PressButton or UiButton or PlayerStatView or BestStatView or TimerView && !shown.Contains(o))
                shown.Add(o);
        }
        return shown.Select(o => (o.Name, ScreenBox(app, o.Rect!))).ToList();
    }

    private static bool IsInside(SceneObject o, SceneObject root)
    {
        // The walk begins at the object itself, so a root counts as inside itself; running out of
        // parents means false.
        for (var p = o; p != null; p = p.Parent)
            if (p == root)
                return true;
        return false;
    }

    /// <summary>
    /// The field's box is the union of its card boxes, so it follows the cards really dealt; empty
    /// cells are skipped.
    /// </summary>
    private static Box FieldBox(GameApp app)
    {
        var cards = new List<Box>();
        for (var i = 0; i < app.Field.Width; i++)
            for (var j = 0; j < app.Field.Height; j++)
                if (app.Field[i, j] is { } card)
                {
                    // Two opposite corners are enough, and Box.Around sorts them, so the direction
                    // of the screen's y axis does not matter.
                    var a = app.Scene.WorldToScreen(new Vector3(card.BottomLeft, 0f));
                    var b = app.Scene.WorldToScreen(new Vector3(card.TopRight, 0f));
                    cards.Add(Box.Around(a, b));
                }
        // The big field has 40 cards; with fewer, the union would be too small and the overlap
        // checks too lenient.
        Assert.Equal(40, cards.Count);
        return cards.Aggregate(Box.Union);
    }

    private static Box ScreenBox(GameApp app, UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 span the first box; the loop then adds corners 1 and 3 as boxes without
        // size, so a rotated rectangle is enclosed as well.
        var box = Box.Around(app.Scene.WorldToScreen(corners[0]), app.Scene.WorldToScreen(corners[2]));
        for (var k = 1; k < 4; k += 2)
            box = Box.Union(box, Box.Around(app.Scene.WorldToScreen(corners[k]), app.Scene.WorldToScreen(corners[k])));
        return box;
    }

    /// <summary>A screen rectangle in pixels; touching edges do not count as overlapping.</summary>
    public readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public static Box Around(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

        public static Box Union(Box a, Box b) => new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));

        /// <summary>
        /// Boxes must share more than half a pixel on both axes. With X from 0 to 10, a neighbour
        /// starting at 9.6 does not overlap, as 9.6 &lt; 9.5 is false, but one starting at 9.4 can.
        /// </summary>
        public bool Overlaps(Box o) => X0 < o.X1 - 0.5f && o.X0 < X1 - 0.5f && Y0 < o.Y1 - 0.5f && o.Y0 < Y1 - 0.5f;

        /// <summary>
        /// Each edge may stick out by half a pixel: on a screen 800 wide, a right edge at 800.4
        /// passes and one at 800.6 fails.
        /// </summary>
        public bool Contains(Box o) => o.X0 >= X0 - 0.5f && o.Y0 >= Y0 - 0.5f && o.X1 <= X1 + 0.5f && o.Y1 <= Y1 + 0.5f;

        public override string ToString() => $"[{X0:F0},{Y0:F0} .. {X1:F0},{Y1:F0}]";
    }
}
