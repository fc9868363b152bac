/*
 * Checks which control receives the pointer, driving a 1280 by 720 headless screen through moves,
 * presses and releases. Most tests start from Scene1, add covers, areas or layers, and then
 * compare a click count or an ordered log. The driver aims at screen points, so whatever lies on
 * top at that point gets the event, even when the test names another control. Canvas units shrink
 * by 2/3 on this screen, which matters when judging whether a point falls inside a rect.
 */
using System.Numerics;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class PointerRoutingTests
{
    /// <summary>
    /// Puts the button's centre at pixel (440, 493): 640 - 300 × 2/3 and 360 + 200 × 2/3. The frame
    /// has already run, so callers can use the pointer at once.
    /// </summary>
    private static (HeadlessDriver d, UiLayer layer, UiButton button) Scene1()
    {
        var d = TestScenes.Driver(1280, 720);
        var layer = TestScenes.Layer(d.Scene);
        var button = TestScenes.Button(layer.Object, "Button", new Vector2(-300, 200), new Vector2(200, 100));
        d.Frame();
        return (d, layer, button);
    }

    public enum Gesture { Click, ReleaseElsewhere, PressElsewhereReleaseOver, RightClick, NotInteractable, Hidden }

    /// <summary>
    /// A click needs a left press and its release over the same control, so leaving out either half
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(Gesture.Click, 1)]
    [InlineData(Gesture.ReleaseElsewhere, 0)]
    [InlineData(Gesture.PressElsewhereReleaseOver, 0)]
    [InlineData(Gesture.RightClick, 0)]
    [InlineData(Gesture.NotInteractable, 0)]
    public void A_plain_button_clicks_on_a_left_release_over_the_control_that_took_the_press(Gesture g, int clicks)
    {
        var (d, _, button) = Scene1();
        var n = 0;
        button.Click.Add(() => n++);
        var over = d.ScreenPointOf(button.Object);
        // Far to the lower right of the button, which reaches only to about x = 507.
        var away = new Vector2(1200, 50);
        switch (g)
        {
            case Gesture.Click: d.Click(button); break;
            case Gesture.RightClick: d.Click(button, PointerButton.Right); break;
            case Gesture.ReleaseElsewhere:
                d.MoveTo(over); d.PointerDown(); d.MoveTo(away); d.PointerUp();
                break;
            case Gesture.PressElsewhereReleaseOver:
                d.MoveTo(away); d.PointerDown(); d.MoveTo(over); d.PointerUp();
                break;
            case Gesture.NotInteractable:
                button.Interactable = false;
                d.Click(button);
                // A button that can't be used still counts as UI, so the point doesn't fall
                // through to the world.
                Assert.True(d.Scene.Pointer.IsOverUi(over));
                break;
        }
        Assert.Equal(clicks, n);
    }

    public enum Cover { None, ClearBlocker, Text, DisabledImage, HiddenBlocker, NonCatchingImage }

    /// <summary>
    /// Only an active object with an enabled, hit-catching image blocks the click. Its colour
    /// doesn't matter, as the fully clear blocker shows, and text lets the click through.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, 1)]
    [InlineData(Cover.ClearBlocker, 0)]
    [InlineData(Cover.Text, 1)]
    [InlineData(Cover.DisabledImage, 1)]
    [InlineData(Cover.HiddenBlocker, 1)]
    [InlineData(Cover.NonCatchingImage, 1)]
    public void What_covers_a_button_decides_whether_it_still_gets_the_click(Cover cover, int clicks)
    {
        var (d, layer, button) = Scene1();
        var n = 0;
        button.Click.Add(() => n++);
        // Added after the button under the same parent, so it lies above it. At scale 2/3 its 2000
        // units are about 1333 pixels, enough to cover the whole screen.
        var top = TestScenes.Rect(layer.Object, "Cover", Vector2.Zero, new Vector2(2000, 2000)).Object;
        switch (cover)
        {
            case Cover.None: top.Active = false; break;
            case Cover.ClearBlocker: top.Add<UiImage>().Color = Rgba.Clear; break;
            case Cover.Text: top.Add<UiText>().Text = "over it"; break;
            case Cover.DisabledImage: top.Add<UiImage>().Enabled = false; break;
            case Cover.HiddenBlocker: top.Add<UiImage>(); top.Active = false; break;
            case Cover.NonCatchingImage: top.Add<UiImage>().CatchesHits = false; break;
        }
        // The button itself keeps the point over UI whatever lies on top.
        Assert.True(d.Scene.Pointer.IsOverUi(d.ScreenPointOf(button.Object)));
        d.Click(button);
        Assert.Equal(clicks, n);
    }

    [Fact]
    public void Over_ui_is_a_fresh_test_at_the_moment_it_is_asked()
    {
        var (d, layer, button) = Scene1();
        // Away from the button, so nothing is under the pointer at first.
        var point = new Vector2(1000, 100);
        d.MoveTo(point);
        d.Frame();
        Assert.False(d.Scene.Pointer.IsPointerOverUi());
        // No frame runs between adding the blocker and asking, so an answer kept from the last
        // frame would be wrong here. The same goes for hiding it below.
        var blocker = TestScenes.Rect(layer.Object, "Blocker", Vector2.Zero, new Vector2(4000, 4000)).Object.Add<UiImage>();
        Assert.True(d.Scene.Pointer.IsPointerOverUi());
        blocker.Object.Active = false;
        Assert.False(d.Scene.Pointer.IsOverUi(point));
    }

    [Fact]
    public void A_higher_layer_takes_the_hit_even_when_made_earlier()
    {
        var d = TestScenes.Driver(1280, 720);
        // Created first but with the higher order, so the result can't come from creation order.
        var modal = TestScenes.Layer(d.Scene, "Modal", 10);
        var screens = TestScenes.Layer(d.Scene, "Screens", 0);
        var low = TestScenes.Button(screens.Object, "Low", Vector2.Zero, new Vector2(300, 300));
        var high = TestScenes.Button(modal.Object, "High", Vector2.Zero, new Vector2(100, 100));
        var log = new List<string>();
        low.Click.Add(() => log.Add("low"));
        high.Click.Add(() => log.Add("high"));
        d.Frame();

        // Aimed at Low's centre, where High lies on top, so High logs the click. With High hidden,
        // the same click reaches Low.
        d.Click(low);
        high.Object.Active = false;
        d.Click(low);

        Assert.Equal(new[] { "high", "low" }, log);
    }

    /// <summary>
    /// Writes hover and press events to a list in the order they come. The list can be replaced,
    /// which lets nested areas share one log; do so before the pointer moves.
    /// </summary>
    private sealed class AreaLog : SceneComponent, IPointerEnter, IPointerExit, IPointerPress, IPointerRelease
    {
        public List<string> Log = new();
        public void OnPointerEnter(PointerData data) => Log.Add($"enter {Object.Name}");
        public void OnPointerExit(PointerData data) => Log.Add($"exit {Object.Name}");
        public void OnPointerPress(PointerData data) => Log.Add($"press {data.Button}");
        public void OnPointerRelease(PointerData data) => Log.Add($"release {data.Button}");
    }

    /// <summary>
    /// The area that took the press also gets the release, although the pointer has left it by
    /// then. The exit is logged first because the move comes before the release.
    /// </summary>
    [Theory]
    [InlineData(PointerButton.Left)]
    [InlineData(PointerButton.Right)]
    [InlineData(PointerButton.Middle)]
    public void Presses_and_releases_of_every_button_reach_the_area_that_took_the_press(PointerButton b)
    {
        var (d, layer, _) = Scene1();
        var area = TestScenes.Rect(layer.Object, "Area", new Vector2(300, 0), new Vector2(200, 200)).Object;
        area.Add<UiImage>();
        var log = area.Add<AreaLog>();
        d.MoveTo(d.ScreenPointOf(area));
        d.PointerDown(b);
        d.MoveTo(new Vector2(5, 5));
        d.PointerUp(b);
        Assert.Equal(new[] { "enter Area", $"press {b}", "exit Area", $"release {b}" }, log.Log);
    }

    /// <summary>
    /// Entering goes from parent to child and leaving from child to parent. Moving within the outer
    /// area brings no new events for it.
    /// </summary>
    [Fact]
    public void Hover_exits_deepest_first_and_enters_outermost_first_and_a_blocker_ends_it()
    {
        var (d, layer, _) = Scene1();
        var log = new List<string>();
        var outer = TestScenes.Rect(layer.Object, "Outer", Vector2.Zero, new Vector2(400, 400)).Object;
        outer.Add<UiImage>();
        outer.Add<AreaLog>().Log = log;
        var inner = TestScenes.Rect(outer, "Inner", Vector2.Zero, new Vector2(100, 100)).Object;
        inner.Add<UiImage>();
        inner.Add<AreaLog>().Log = log;
        d.MoveTo(d.ScreenPointOf(inner));
        d.Frame();
        // Inner reaches about 33 pixels from the centre and Outer about 133, so 100 pixels to the
        // right leaves Inner but stays in Outer.
        d.MoveTo(d.ScreenPointOf(inner) + new Vector2(100, 0));
        d.Frame();
        d.MoveTo(d.ScreenPointOf(inner));
        d.Frame();
        // The pointer stays still here; the next frame alone notices the clear blocker and ends
        // both hovers.
        var blocker = TestScenes.Rect(layer.Object, "Blocker", Vector2.Zero, new Vector2(4000, 4000)).Object;
        blocker.Add<UiImage>().Color = Rgba.Clear;
        d.Frame();

        Assert.Equal(new[] { "enter Outer", "enter Inner", "exit Inner", "enter Inner", "exit Inner", "exit Outer" }, log);
    }

    [Fact]
    public void A_press_on_an_icon_goes_to_the_button_that_holds_it()
    {
        var (d, _, button) = Scene1();
        var n = 0;
        button.Click.Add(() => n++);
        // The icon covers the button's centre but has no click handler, so the click goes up to
        // its parent.
        TestScenes.Rect(button.Object, "Icon", Vector2.Zero, new Vector2(50, 50)).Object.Add<UiImage>();
        d.Click(button);
        Assert.Equal(1, n);
    }

    [Fact]
    public void A_listener_that_moves_the_clicked_control_to_another_layer_runs_once_and_the_control_works_there()
    {
        var (d, layer, button) = Scene1();
        var overlay = TestScenes.Layer(d.Scene, "Overlay", 5);
        // A clear image over the full screen on a higher layer: it keeps clicks from the button
        // without being visible.
        TestScenes.Rect(overlay.Object, "Veil", Vector2.Zero, new Vector2(4000, 4000)).Object.Add<UiImage>().Color = Rgba.Clear;
        var log = new List<string>();
        button.Click.Add(() => log.Add("screen"));
        d.Frame();
        // True because of the veil as well as the button, so this alone doesn't show who gets the
        // click; the empty log below does.
        Assert.True(d.Scene.Pointer.IsOverUi(d.ScreenPointOf(button.Object)));
        d.Click(button);
        Assert.Empty(log);

        // Keeping the world position leaves the button at the same screen point, now as a later
        // child than the veil and so above it.
        button.Object.SetParent(overlay.Object, worldPositionStays: true);
        button.Click.Add(() =>
        {
            log.Add("tutorial");
            // Moves the button back while its own click is still being raised. Each listener must
            // still run just once, in the order added.
            button.Object.SetParent(layer.Object, worldPositionStays: true);
        });
        d.Click(button);

        Assert.Equal(new[] { "screen", "tutorial" }, log);
        Assert.Same(layer.Object, button.Object.Parent);
    }

    [Fact]
    public void Hover_and_press_tints_never_change_the_images_colour()
    {
        var (d, _, button) = Scene1();
        var image = button.Object.Get<UiImage>()!;
        // An arbitrary colour with alpha below 1, so a tint written into it would show in the
        // comparison.
        image.Color = new Rgba(0.2f, 0.4f, 0.6f, 0.5f);
        d.MoveTo(d.ScreenPointOf(button.Object));
        d.PointerDown();
        Assert.True(button.IsPressed);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        // Switched off while still pressed, so the change of state and the release that follows
        // are covered too.
        button.Interactable = false;
        d.PointerUp();
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }
}
