/*
 * Checks how a GroupButtonView tracks its one active button, which events it raises in what order,
 * and how it colours its members. Build makes a group with buttons A and B and logs the group's
 * events as text in m_Events; a test then calls the group or clicks through the UI driver and
 * compares the log, the active button and the colours. Build has to run first in each test,
 * because it fills the group and button fields. Two flags, required and activateOnClick, select
 * the rules under test.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;

namespace Toolkit.Tests;

public class GroupButtonViewTests
{
    /// <summary>
    /// Both buttons have a colour of their own that differs from the activated colour, so a colour
    /// assertion tells whether a button is active and whether its own colour came back.
    /// </summary>
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Green = new(0, 1, 0);
    private static readonly Rgba Gold = new(1, 0.8f, 0);

    private readonly UiKit m_Ui = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty, but Build may
    /// already add to it.
    /// </summary>
    private readonly List<string> m_Events = new();
    private GroupButtonView m_Group = null!;
    private ButtonView m_A = null!;
    private ButtonView m_B = null!;

    private void Build(bool required, bool activateOnClick, bool addButtons = true)
    {
        m_Group = SceneKit.UiView<GroupButtonView>(m_Ui.Scene, "group", m_Ui.Canvas, Vector2.Zero, new Vector2(600, 200));
        // These two settings are given by member name, and they are in place before the UI starts
        // and before a button joins.
        SceneBinder.Set(m_Group, "_activatedColor", Gold);
        SceneBinder.Set(m_Group, "_activateOnClick", activateOnClick);
        m_Group.RequiredAtLeastOneActive = required;
        m_A = m_Ui.Button<ButtonView>("A", new Vector2(-200, 0), Red, parent: m_Group.Object);
        m_B = m_Ui.Button<ButtonView>("B", new Vector2(200, 0), Green, parent: m_Group.Object);
        // Subscribed before the buttons join, so an activation caused by AddButton is logged too.
        m_Group.Activated += (g, b) => m_Events.Add("Activated " + b.Object.Name);
        m_Group.Deactivated += (g, b) => m_Events.Add("Deactivated " + b.Object.Name);
        m_Group.Clicked += (g, b) => m_Events.Add("Clicked " + b.Object.Name);
        m_Group.PointEntered += (g, b) => m_Events.Add("Entered " + b.Object.Name);
        m_Ui.Start();
        // When false, the buttons exist under the group's object but are not yet members, which
        // lets a test watch the joining itself.
        if (addButtons)
        {
            m_Group.AddButton(m_A);
            m_Group.AddButton(m_B);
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
        // A group that requires an active button has already activated A when it was added;
        // otherwise the test has to do so.
        if (!required)
            m_Group.ActivateButton(m_A);
        // Drops the events of the set-up, so the log holds only what the click causes.
        m_Events.Clear();

        // With activateOnClick the click turns into activation events and no Clicked is logged;
        // without it only Clicked is passed on and A stays active. Clicking the active A clears
        // the group if none is required, and otherwise turns A off and on again.
        m_Ui.Driver.Click(clicked == "A" ? m_A : m_B);

        Assert.Equal(events, string.Join(",", m_Events));
        Assert.Equal(active, m_Group.ActiveButton?.Object.Name);
        Assert.Equal(active == "A" ? Gold : Red, m_A.Color);
        Assert.Equal(active == "B" ? Gold : Green, m_B.Color);
    }

    [Fact]
    public void A_group_that_requires_one_activates_its_first_button_on_adding()
    {
        Build(required: true, activateOnClick: true, addButtons: false);

        m_Group.AddButton(m_A);
        m_Group.AddButton(m_B);

        // A is activated since the group had no active button; B then finds one and changes
        // nothing.
        Assert.Equal(["Activated A"], m_Events);
        Assert.Same(m_A, m_Group.ActiveButton);
        Assert.Equal(Gold, m_A.Color);
    }

    [Fact]
    public void Changing_the_active_button_by_calls_deactivates_the_old_first()
    {
        Build(required: false, activateOnClick: true);

        m_Group.ActivateButton(m_A);
        m_Group.ActivateButton(m_B);
        m_Group.DeactivateAllButtons();

        Assert.Equal(["Activated A", "Deactivated A", "Activated B", "Deactivated B"], m_Events);
        Assert.Null(m_Group.ActiveButton);
        Assert.Equal(Red, m_A.Color);
        Assert.Equal(Green, m_B.Color);
    }

    [Fact]
    public void Without_activate_on_click_deactivation_does_nothing_but_deselection_clears()
    {
        Build(required: false, activateOnClick: false);
        m_Group.ActivateButton(m_A);
        m_Events.Clear();

        // Both deactivation calls are ignored in this mode, although ActivateButton worked just
        // above.
        m_Group.DeactivateButton(m_A);
        m_Group.DeactivateAllButtons();
        Assert.Same(m_A, m_Group.ActiveButton);

        // Deselecting works in either mode and restores the colour, but raises no event.
        m_Group.DeselectAllButtons();

        Assert.Null(m_Group.ActiveButton);
        Assert.Equal(Red, m_A.Color);
        Assert.Empty(m_Events);
    }

    [Fact]
    public void Selecting_raises_nothing_and_selecting_the_active_button_again_keeps_its_own_colour()
    {
        Build(required: false, activateOnClick: true);

        m_Group.SelectButton(m_A);
        // The repeat matters because a button's own colour must be remembered on selection:
        // remembering it again while A is gold would store gold, and A would not return to red
        // when B takes over.
        m_Group.SelectButton(m_A);
        m_Group.SelectButton(m_B);

        Assert.Empty(m_Events);
        Assert.Same(m_B, m_Group.ActiveButton);
        Assert.Equal(Red, m_A.Color);
        m_Group.DeselectButton(m_B);
        Assert.Equal(Green, m_B.Color);
    }

    [Fact]
    public void A_removed_button_reaches_the_group_no_more_and_adding_it_again_subscribes_once()
    {
        Build(required: false, activateOnClick: false);
        m_Group.ActivateButton(m_B);
        m_Events.Clear();

        m_Group.RemoveButton(m_B);
        Assert.Null(m_Group.ActiveButton);
        // Removing the active button clears the selection and gives back its colour, without a
        // Deactivated event.
        Assert.Equal(Green, m_B.Color);
        m_Ui.Driver.Click(m_B);
        Assert.Empty(m_Events);

        m_Group.AddButton(m_B);
        m_Ui.Driver.Click(m_B);

        // One entry shows a single subscription after re-adding. Entered is missing because the
        // pointer already rests on B from the earlier click.
        Assert.Equal(["Clicked B"], m_Events);
        // Indices follow the order of joining, so B comes after A.
        Assert.Equal(1, m_Group.GetButtonIndex(m_B));
    }

    [Fact]
    public void Removing_all_buttons_empties_the_group_and_unhooks_every_member()
    {
        Build(required: false, activateOnClick: false);
        m_Group.ActivateButton(m_A);
        m_Events.Clear();

        m_Group.RemoveAllButtons();
        m_Ui.Driver.Click(m_A);
        m_Ui.Driver.Click(m_B);

        Assert.Empty(m_Events);
        Assert.Equal(0, m_Group.ElementsAmount);
        // The index of a button that is not a member is null, not a negative number.
        Assert.Null(m_Group.GetButtonIndex(m_A));
        Assert.Equal(Red, m_A.Color);
    }

    [Fact]
    public void Pointer_entering_a_member_is_passed_on_with_the_member()
    {
        Build(required: false, activateOnClick: true);

        m_Ui.Driver.MoveTo(m_Ui.Driver.ScreenPointOf(m_B.Object));
        // The move reaches the views when a frame runs, so the event can't be checked before this.
        m_Ui.Driver.Frame();

        Assert.Equal(["Entered B"], m_Events);
        Assert.Same(m_A, m_Group[0]);
        // Two members make 0 and 1 the valid indices.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Group[2]);
    }
}
