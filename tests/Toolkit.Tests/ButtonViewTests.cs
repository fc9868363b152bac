/*
 * Tests the toolkit's button, toggle and text input views on top of the platform's UI components.
 * UiKit supplies a scene, the views and a headless driver; a test subscribes to the view, usually
 * calls Start, and then clicks, moves or types through the driver. Most assertions compare an
 * ordered list of event names, because the order in which a view reports things is part of what
 * its users rely on.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace Toolkit.Tests;

public class ButtonViewTests
{
    private static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Rgba Gold = new(1f, 0.8f, 0f);

    [Fact]
    public void A_click_reaches_the_view_and_screen_listeners_come_before_later_ones()
    {
        var ui = new UiKit();
        var button = ui.Button<ButtonView>("b", Vector2.Zero, Grey);
        var order = new List<string>();
        button.Clicked += v => { Assert.Same(button, v); order.Add("view"); };
        ui.Start();
        // Added to the underlying UiButton after Start, so the expected order shows that the
        // view's own hook is already in place by then and runs first.
        button.Object.Get<UiButton>()!.Click.Add(() => order.Add("added later"));

        ui.Driver.Click(button);

        Assert.Equal(["view", "added later"], order);
    }

    [Fact]
    public void A_button_made_non_interactable_does_not_click()
    {
        var ui = new UiKit();
        var button = ui.Button<ButtonView>("b", Vector2.Zero, Grey);
        int clicks = 0;
        button.Clicked += _ => clicks++;
        ui.Start();

        button.Interactable = false;
        // This click must be swallowed; the one after Interactable is restored is the single click
        // counted, which also shows that the block can be undone.
        ui.Driver.Click(button);
        button.Interactable = true;
        ui.Driver.Click(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_entering_and_leaving_is_reported_in_order()
    {
        var ui = new UiKit();
        var button = ui.Button<ButtonView>("b", new Vector2(300, 0), Grey);
        var events = new List<string>();
        button.PointerEntered += _ => events.Add("enter");
        button.PointerExited += _ => events.Add("exit");
        ui.Start();
        var on = ui.Driver.ScreenPointOf(button.Object);

        ui.Driver.MoveTo(on);
        ui.Driver.Frame();
        // A second frame with the pointer at rest: entering must be reported once, not again for
        // as long as the pointer stays.
        ui.Driver.Frame();
        ui.Driver.MoveTo(on + new Vector2(0, 300));
        ui.Driver.Frame();

        Assert.Equal(["enter", "exit"], events);
    }

    /// <summary>
    /// Start is not called here, so the setters have to reach the image and the caption text
    /// without it. The caption is the button's first child, which is why its colour is read from
    /// Children[0].
    /// </summary>
    [Fact]
    public void Caption_colour_and_text_colour_go_to_the_parts_without_events()
    {
        var ui = new UiKit();
        var button = ui.Button<ButtonView>("b", Vector2.Zero, Grey, caption: true);

        button.Caption = "Play";
        button.Color = Gold;
        button.TextColor = Rgba.Black;

        Assert.Equal("Play", button.Caption);
        Assert.Equal(Gold, button.Object.Get<UiImage>()!.Color);
        Assert.Equal(Rgba.Black, button.Object.Children[0].Get<UiText>()!.Color);
    }

    [Fact]
    public void A_toggle_reports_its_state_then_the_change_then_the_click()
    {
        var ui = new UiKit();
        var toggle = ui.Button<ButtonStateView>("t", Vector2.Zero, Grey, caption: true);
        // These fields are set by name, so renaming them in the view breaks this test at run time
        // and not at compile time.
        SceneBinder.Set(toggle, "_activeColor", Gold);
        SceneBinder.Set(toggle, "_activeTextColor", Rgba.Black);
        var events = new List<string>();
        toggle.OnStateSet += _ => events.Add("on");
        toggle.OffStateSet += _ => events.Add("off");
        // Reads State inside the handler: "changed True" on the first click shows that the new
        // state is stored before StateChanged is raised.
        toggle.StateChanged += t => events.Add("changed " + t.State);
        toggle.Clicked += _ => events.Add("clicked");
        ui.Start();

        ui.Driver.Click(toggle);
        Assert.Equal(Gold, toggle.Color);
        Assert.Equal(Rgba.Black, toggle.TextColor);
        ui.Driver.Click(toggle);

        Assert.Equal(["on", "changed True", "clicked", "off", "changed False", "clicked"], events);
        // The second click must bring back the look from before the first one: the grey given to
        // ui.Button and the white caption.
        Assert.Equal(Grey, toggle.Color);
        Assert.Equal(Rgba.White, toggle.TextColor);
    }

    [Fact]
    public void Setting_a_toggle_to_the_state_it_has_raises_nothing()
    {
        var ui = new UiKit();
        var toggle = ui.Button<ButtonStateView>("t", Vector2.Zero, Grey);
        int events = 0;
        toggle.StateChanged += _ => events++;
        ui.Start();

        // A toggle starts off, so this call changes nothing. Of the three calls only the first
        // SetOnState counts, and it raises StateChanged without any click.
        toggle.SetOffState();
        toggle.SetOnState();
        toggle.SetOnState();

        Assert.Equal(1, events);
        Assert.True(toggle.State);
    }

    [Fact]
    public void Text_input_reports_each_change_and_the_end_of_editing_with_the_view()
    {
        var ui = new UiKit();
        var o = ui.Rect("input", Vector2.Zero, new Vector2(300, 60));
        o.Add<UiImage>();
        o.Add<UiTextField>();
        var input = o.Add<InputTextView>();
        var events = new List<string>();
        input.ValueChanged += v => events.Add("changed " + v.Str);
        input.EditEnded += v => events.Add("ended " + v.Str);
        ui.Start();

        // Setting the text from code raises ValueChanged as well, unlike a silent set. The typed
        // letters then go after the "a", giving "ab" and "abc".
        input.SetText("a");
        ui.Driver.Click(input);
        ui.Driver.Type("bc");
        // Enter ends the edit without another change event, and the view must stay interactable
        // afterwards.
        ui.Driver.Key(Platform.Input.Key.Enter);

        Assert.Equal(["changed a", "changed ab", "changed abc", "ended abc"], events);
        Assert.True(input.Interactable);
    }
}
