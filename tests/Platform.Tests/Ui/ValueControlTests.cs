/*
 * Drives a slider, a scrollbar and a text field the way a user would and compares the events they
 * raise with the state they keep. A test builds its control on a layer of a fresh driver's scene
 * and subscribes a recorder before it acts, so the recorded list or count covers the whole run.
 * Pointer tests run one frame before asking for the control's screen point. The scrollbar clamping
 * test needs no input and sets the value directly.
 */
using System.Numerics;
using Platform.Input;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class ValueControlTests
{
    [Fact]
    public void Dragging_a_slider_raises_once_per_change_and_setting_without_notify_stays_silent()
    {
        // The 400-wide slider runs from -200 to 200 around its centre, so offset 100 reads as (100
        // + 200) / 400 = 0.75 and offset -200 as 0.
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var r = TestScenes.Rect(layer.Object, "Volume", Vector2.Zero, new Vector2(400, 40));
        r.Object.Add<UiImage>();
        var slider = r.Object.Add<UiSlider>();
        var seen = new List<float>();
        slider.ValueChanged += v => seen.Add(v);
        d.Frame();
        var centre = d.ScreenPointOf(r.Object);

        // Sets a value different from both dragged ones; if this call raised the event, 0.25 would
        // lead the recorded list.
        slider.SetValueWithoutNotify(0.25f);
        d.MoveTo(centre + new Vector2(100, 0));
        d.PointerDown();
        d.Frame();
        d.MoveTo(centre + new Vector2(-200, 0));
        d.Frame();
        d.PointerUp();

        Assert.Equal(new[] { 0.75f, 0f }, seen);
        Assert.Equal(0f, slider.Value);
    }

    /// <summary>
    /// The bar starts at 0, which explains the counts: 2 is stored as 1 and raises once, while NaN
    /// is stored as 0 and so changes nothing. No frame runs, so the event has to come from the
    /// setter itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(2f, 1f, 1)]
    [InlineData(float.NaN, 0f, 0)]
    [InlineData(0f, 0f, 0)]
    public void A_scrollbar_clamps_its_value_and_raises_inside_the_setter_only_on_change(float set, float stored, int raises)
    {
        var d = TestScenes.Driver();
        var bar = TestScenes.Rect(TestScenes.Layer(d.Scene).Object, "Bar", Vector2.Zero, new Vector2(20, 400)).Object.Add<UiScrollbar>();
        var n = 0;
        bar.ValueChanged += _ => n++;
        bar.Value = set;
        Assert.Equal((stored, raises), (bar.Value, n));
    }

    [Fact]
    public void Dragging_a_vertical_scrollbar_to_the_bottom_gives_one_and_its_handle_follows()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var r = TestScenes.Rect(layer.Object, "Bar", Vector2.Zero, new Vector2(20, 400));
        r.Object.Add<UiImage>();
        var bar = r.Object.Add<UiScrollbar>();
        bar.HandleRect = TestScenes.Rect(r.Object, "Handle", Vector2.Zero, Vector2.Zero);
        bar.Size = 0.25f;
        d.Frame();
        // The track ends at -200, so this press lands 10 above the bottom. With Size 0.25 the
        // handle covers a quarter of the track, and at value 1 its anchors span 0 to 0.25 in
        // height.
        d.MoveTo(d.ScreenPointOf(r.Object) + new Vector2(0, -190));
        d.PointerDown();
        d.PointerUp();
        Assert.Equal(1f, bar.Value);
        Assert.Equal(new Vector2(0, 0), bar.HandleRect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.25f), bar.HandleRect.AnchorMax);
    }

    [Fact]
    public void A_text_field_takes_the_keyboard_on_press_and_reports_each_edit_and_the_end()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var r = TestScenes.Rect(layer.Object, "Page", Vector2.Zero, new Vector2(200, 60));
        r.Object.Add<UiImage>();
        var field = r.Object.Add<UiTextField>();
        field.TextView = TestScenes.Rect(r.Object, "Text", Vector2.Zero, new Vector2(200, 60)).Object.Add<UiText>();
        var log = new List<string>();
        field.ValueChanged += t => log.Add($"changed {t}");
        field.EditEnded += t => log.Add($"ended {t}");
        d.Frame();

        // Typed before the field has focus, so it must leave no trace in the log.
        d.Type("x");
        Assert.Empty(log);
        d.Click(field);
        Assert.True(field.IsFocused);
        d.Type("12");
        d.Key(Key.Backspace);
        d.Key(Key.Enter);
        // Assigning Text after Enter still raises ValueChanged and updates TextView, but does not
        // end the edit a second time.
        field.Text = "7";

        Assert.Equal(new[] { "changed 1", "changed 12", "changed 1", "ended 1", "changed 7" }, log);
        Assert.Equal("7", field.TextView.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var r = TestScenes.Rect(layer.Object, "Field", Vector2.Zero, new Vector2(200, 60));
        r.Object.Add<UiImage>();
        var field = r.Object.Add<UiTextField>();
        var ended = 0;
        field.EditEnded += _ => ended++;
        d.Frame();
        d.Click(field);
        // A point near the screen corner, off the field; the press alone must end the edit,
        // although no text was typed.
        d.MoveTo(new Vector2(5, 5));
        d.PointerDown();
        d.PointerUp();
        Assert.Equal(1, ended);
        Assert.False(field.IsFocused);
    }
}
