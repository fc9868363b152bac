/*
 * Tests PressButton, which clicks a short time after the press instead of on release. Build makes
 * a scene with one such button and records the frame number of each click. The tests then press it
 * and run frames, checking the delay, the shrinking of the drawing and which changes drop the
 * waiting click.
 */
using System.Numerics;
using Platform.Backends.Headless;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class PressButtonTests
{
    private static (HeadlessDriver d, UiLayer layer, PressButton button, List<long> clicks) Build()
    {
        var d = TestScenes.Driver(1280, 720);
        var layer = TestScenes.Layer(d.Scene);
        var r = TestScenes.Rect(layer.Object, "Play", new Vector2(0, -300), new Vector2(300, 120));
        r.Object.Add<UiImage>();
        var button = r.Object.Add<PressButton>();
        var clicks = new List<long>();
        // Stores the frame number, so a test can check both how many clicks came and when.
        button.Click.Add(() => clicks.Add(d.Scene.Time.Frame));
        d.Frame();
        return (d, layer, button, clicks);
    }

    /// <summary>
    /// A tenth of a second is 6 frames of 1/60 s at scale 1, 3 at scale 2 and 12 at 0.5. At scale
    /// 100 one frame already exceeds it, and the click still waits for that frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(2f, 3)]
    [InlineData(0.5f, 12)]
    [InlineData(100f, 1)]
    public void The_click_comes_a_tenth_of_a_second_of_scaled_time_after_the_press(float timeScale, int framesAfterPress)
    {
        var (d, _, button, clicks) = Build();
        d.Scene.Time.TimeScale = timeScale;
        // A new scale counts from the next frame, so one runs before the press.
        d.Frame();
        d.MoveTo(d.ScreenPointOf(button.Object));
        d.PointerDown();
        var pressFrame = d.Scene.Time.Frame;
        d.Frames(20);
        Assert.Equal(new[] { pressFrame + framesAfterPress }, clicks);
    }

    [Fact]
    public void The_press_scales_the_drawing_only_and_the_placement_scale_stays_exact()
    {
        var (d, _, button, _) = Build();
        button.Object.Placement.LocalScale = new Vector3(0.65f, 0.65f, 0.65f);
        d.MoveTo(d.ScreenPointOf(button.Object));
        d.PointerDown();
        // Two frames fall inside the six-frame delay, so the drawing is still shrunk; the ten
        // after them bring it back to exactly 1.
        d.Frames(2);
        Assert.True(button.Placement.DrawScale < 1f);
        Assert.Equal(new Vector3(0.65f, 0.65f, 0.65f), button.Object.Placement.LocalScale);
        d.Frames(10);
        Assert.Equal(1f, button.Placement.DrawScale);
    }

    public enum Meanwhile { Hidden, HiddenAndShownAgain, NotInteractable, Moved, Reparented, PressedAgain }

    /// <summary>
    /// A change to the button while the click waits cancels it for good, even if it is undone. A
    /// second press leaves one click, not two.
    /// </summary>
    [Theory]
    [InlineData(Meanwhile.Hidden, 0)]
    [InlineData(Meanwhile.HiddenAndShownAgain, 0)]
    [InlineData(Meanwhile.NotInteractable, 0)]
    [InlineData(Meanwhile.Moved, 0)]
    [InlineData(Meanwhile.Reparented, 0)]
    [InlineData(Meanwhile.PressedAgain, 1)]
    public void A_pending_click_is_dropped_when_the_button_changes_before_it_fires(Meanwhile what, int expectedClicks)
    {
        var (d, layer, button, clicks) = Build();
        var other = TestScenes.Rect(layer.Object, "Other", Vector2.Zero, new Vector2(10, 10)).Object;
        d.MoveTo(d.ScreenPointOf(button.Object));
        d.PointerDown();
        switch (what)
        {
            case Meanwhile.Hidden: button.Object.Active = false; break;
            case Meanwhile.HiddenAndShownAgain: button.Object.Active = false; d.Frame(); button.Object.Active = true; break;
            case Meanwhile.NotInteractable: button.Interactable = false; break;
            case Meanwhile.Moved: button.Object.Rect!.AnchoredPosition += new Vector2(0, 40); break;
            case Meanwhile.Reparented: button.Object.SetParent(other, worldPositionStays: true); break;
            case Meanwhile.PressedAgain:
                d.PointerUp();
                d.PointerDown();
                break;
        }
        // The button must spend a frame switched off for the change to be noticed before it is
        // switched on again.
        if (what == Meanwhile.NotInteractable)
            d.Frame();
        // Usable again before the delay ends, so a count of 0 means the click was dropped and not
        // merely refused.
        if (what is Meanwhile.HiddenAndShownAgain or Meanwhile.NotInteractable)
            button.Interactable = true;
        // Well past the six-frame delay, so a click still waiting would have come by now.
        d.Frames(20);
        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void Screen_listeners_added_at_start_run_before_listeners_added_later()
    {
        var (d, _, button, _) = Build();
        var log = new List<string>();
        button.Click.Add(() => log.Add("screen"));
        button.Click.Add(() => log.Add("tutorial"));
        d.Press(button);
        // The listeners run only after the delay, so the log is read ten frames later.
        d.Frames(10);
        Assert.Equal(new[] { "screen", "tutorial" }, log);
    }
}
