/*
 * Checks how a button group keeps at most one active member, recolours it and passes on its
 * pointer events. Build sets up a group with buttons A and B on a UI canvas and must run first in
 * each test, since it fills the fields the test uses. The group's events are appended as text to
 * one list, so a test can compare both their content and their order. Tests then act through the
 * input driver or by direct calls, and check the list, the active button and the colours.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;

namespace Toolkit.Tests;

public class GroupButtonViewTests
{
    /// <summary>
    /// Each button has a colour of its own and the group's active colour differs from both, so a
    /// button's colour alone shows whether it is selected and whether its own colour came back.
    /// </summary>
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Green = new(0, 1, 0);
    private static readonly Rgba Gold = new(1, 0.8f, 0);

    private readonly UiKit _Ui = new();
    private readonly List<string> _Events = new();
    private GroupButtonView _Group = null!;
    private ButtonView _A = null!;
    private ButtonView _B = null!;

    private void Build(bool required, bool activateOnClick, bool addButtons = true)
    {
        _Group = SceneKit.UiView<GroupButtonView>(_Ui.Scene, "group", _Ui.Canvas, Vector2.Zero, new Vector2(600, 200));
        // These fields are set by name, so renaming them in GroupButtonView means changing the
        // strings here too.
        SceneBinder.Set(_Group, "_activatedColor", Gold);
        SceneBinder.Set(_Group, "_activateOnClick", activateOnClick);
        _Group.RequiredAtLeastOneActive = required;
        _A = _Ui.Button<ButtonView>("A", new Vector2(-200, 0), Red, parent: _Group.Object);
        _B = _Ui.Button<ButtonView>("B", new Vector2(200, 0), Green, parent: _Group.Object);
        // Handlers are attached before any button is added; otherwise the activation raised by
        // adding to a group that requires one would be missed.
        _Group.Activated += (g, b) => _Events.Add("Activated " + b.Object.Name);
        _Group.Deactivated += (g, b) => _Events.Add("Deactivated " + b.Object.Name);
        _Group.Clicked += (g, b) => _Events.Add("Clicked " + b.Object.Name);
        _Group.PointEntered += (g, b) => _Events.Add("Entered " + b.Object.Name);
        _Ui.Start();
        if (addButtons)
        {
            _Group.AddButton(_A);
            _Group.AddButton(_B);
        }
    }

    // A is active before each click; the pointer enters the member before it clicks, and the group reacts by its two flags.
    [Theory]
    [InlineData(false, true, "B", "Entered B,Deactivated A,Activated B", "B")]
    [InlineData(false, true, "A", "Entered A,Deactivated A", null)]
    [InlineData(true, true, "B", "Entered B,Deactivated A,Activated B", "B")]
    [InlineData(true, true, "A", "Entered A,Deactivated A,Activated A", "A")]
    [InlineData(false, false, "B", "Entered B,Clicked B", "A")]
    [InlineData(true, false, "A", "Entered A,Clicked A", "A")]
    public void A_click_follows_the_group_rules(bool required, bool activateOnClick, string clicked, string events, string? active)
    {
        Build(required, activateOnClick);
        // A group that requires one has already activated A while Build added it. Clearing the
        // list afterwards leaves just the events of the click.
        if (!required)
            _Group.ActivateButton(_A);
        _Events.Clear();

        // Clicking the active A shows the difference between the flags: it is switched off, and a
        // group that requires one switches it straight on again. With activate-on-click off, the
        // click is only passed on and A stays active.
        _Ui.Driver.Click(clicked == "A" ? _A : _B);

        Assert.Equal(events, string.Join(",", _Events));
        Assert.Equal(active, _Group.ActiveButton?.Object.Name);
        Assert.Equal(active == "A" ? Gold : Red, _A.Color);
        Assert.Equal(active == "B" ? Gold : Green, _B.Color);
    }

    [Fact]
    public void A_group_that_requires_one_activates_its_first_button_on_adding()
    {
        Build(required: true, activateOnClick: true, addButtons: false);

        _Group.AddButton(_A);
        _Group.AddButton(_B);

        // Adding B raises nothing, because A already meets the requirement.
        Assert.Equal(["Activated A"], _Events);
        Assert.Same(_A, _Group.ActiveButton);
        Assert.Equal(Gold, _A.Color);
    }

    [Fact]
    public void Changing_the_active_button_by_calls_deactivates_the_old_first()
    {
        Build(required: false, activateOnClick: true);

        _Group.ActivateButton(_A);
        _Group.ActivateButton(_B);
        _Group.DeactivateAllButtons();

        Assert.Equal(["Activated A", "Deactivated A", "Activated B", "Deactivated B"], _Events);
        Assert.Null(_Group.ActiveButton);
        Assert.Equal(Red, _A.Color);
        Assert.Equal(Green, _B.Color);
    }

    [Fact]
    public void Without_activate_on_click_deactivation_does_nothing_but_deselection_clears()
    {
        Build(required: false, activateOnClick: false);
        _Group.ActivateButton(_A);
        _Events.Clear();

        // With activate-on-click off, both deactivation calls leave A active. DeselectAllButtons
        // ignores that flag and clears A without raising an event.
        _Group.DeactivateButton(_A);
        _Group.DeactivateAllButtons();
        Assert.Same(_A, _Group.ActiveButton);

        _Group.DeselectAllButtons();

        Assert.Null(_Group.ActiveButton);
        Assert.Equal(Red, _A.Color);
        Assert.Empty(_Events);
    }

    [Fact]
    public void Selecting_raises_nothing_and_selecting_the_active_button_again_keeps_its_own_colour()
    {
        Build(required: false, activateOnClick: true);

        _Group.SelectButton(_A);
        // The second call finds A already gold. If the group saved that as A's own colour, A would
        // stay gold once B is selected, and the check for red would fail.
        _Group.SelectButton(_A);
        _Group.SelectButton(_B);

        Assert.Empty(_Events);
        Assert.Same(_B, _Group.ActiveButton);
        Assert.Equal(Red, _A.Color);
        _Group.DeselectButton(_B);
        Assert.Equal(Green, _B.Color);
    }

    [Fact]
    public void A_removed_button_reaches_the_group_no_more_and_adding_it_again_subscribes_once()
    {
        Build(required: false, activateOnClick: false);
        _Group.ActivateButton(_B);
        _Events.Clear();

        _Group.RemoveButton(_B);
        Assert.Null(_Group.ActiveButton);
        Assert.Equal(Green, _B.Color);
        // This click also brings the pointer onto B while B is outside the group. The later click
        // therefore adds no "Entered B", and a double subscription would show as a second "Clicked
        // B".
        _Ui.Driver.Click(_B);
        Assert.Empty(_Events);

        _Group.AddButton(_B);
        _Ui.Driver.Click(_B);

        Assert.Equal(["Clicked B"], _Events);
        // B is appended again behind A, which holds index 0.
        Assert.Equal(1, _Group.GetButtonIndex(_B));
    }

    [Fact]
    public void Removing_all_buttons_empties_the_group_and_unhooks_every_member()
    {
        Build(required: false, activateOnClick: false);
        _Group.ActivateButton(_A);
        _Events.Clear();

        _Group.RemoveAllButtons();
        _Ui.Driver.Click(_A);
        _Ui.Driver.Click(_B);

        Assert.Empty(_Events);
        Assert.Equal(0, _Group.ElementsAmount);
        // The index of a button outside the group is null, not -1.
        Assert.Null(_Group.GetButtonIndex(_A));
        Assert.Equal(Red, _A.Color);
    }

    [Fact]
    public void Pointer_entering_a_member_is_passed_on_with_the_member()
    {
        Build(required: false, activateOnClick: true);

        _Ui.Driver.MoveTo(_Ui.Driver.ScreenPointOf(_B.Object));
        // The move takes effect when the frame runs, so the event list is read only after it.
        _Ui.Driver.Frame();

        Assert.Equal(["Entered B"], _Events);
        Assert.Same(_A, _Group[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => _Group[2]);
    }
}
