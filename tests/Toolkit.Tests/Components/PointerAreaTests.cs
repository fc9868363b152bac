/*
 * Checks pointer reporting at three levels: a single area, a group that colours its areas, and the
 * controller that names the handler under the pointer. Input goes through the UI driver, and Hover
 * moves the pointer and runs a frame so that enter and exit are noticed. Event types are compared
 * as numbers: 4 and 2 are left press and release, 5 and 3 the right ones. The controller keeps
 * static state, which the constructor resets before each test.
 */
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.Input;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class PointerAreaTests
{
    private static readonly Rgba Red = new(1, 0, 0, 1);
    private static readonly Rgba Blue = new(0, 0, 1, 1);

    private readonly UiKit _Ui = new();

    public PointerAreaTests()
    {
        // Handlers are registered statically, so those of an earlier test would otherwise remain.
        UiInputController.ResetForTests();
    }

    private PointeredAreaView Area(string name, Vector2 centre)
    {
        var o = _Ui.Rect(name, centre, new Vector2(200, 100));
        var image = o.Add<UiImage>();
        var area = o.Add<PointeredAreaView>();
        Bind(area, ("_img", image));
        return area;
    }

    private static Rgba Colour(PointeredAreaView area) => area.Object.Get<UiImage>()!.Color;

    private void Hover(PointeredAreaView? area)
    {
        // The point (5, 5) is in a corner of the screen, outside the areas built here, so it
        // stands for no hover.
        _Ui.Driver.MoveTo(area == null ? new Vector2(5, 5) : _Ui.Driver.ScreenPointOf(area.Object));
        _Ui.Driver.Frame();
    }

    [Theory]
    [InlineData(PointerButton.Left, true, "enter,4,2,exit")]
    [InlineData(PointerButton.Left, false, "enter,exit")]
    [InlineData(PointerButton.Right, true, "enter,5,3,exit")]
    [InlineData(PointerButton.Right, false, "enter,5,3,exit")]
    [InlineData(PointerButton.Middle, true, "enter,exit")]
    public void An_area_reports_left_buttons_only_while_interactable_and_right_ones_always(PointerButton button, bool interactable, string expected)
    {
        var area = Area("area", Vector2.Zero);
        var marker = _Ui.Rect("marker", new Vector2(0, 300), new Vector2(10, 10));
        Bind(area, ("_interactableView", marker.Add<ContainerView>()));
        var events = new List<string>();
        area.PointerEntered += _ => events.Add("enter");
        area.PointerExited += _ => events.Add("exit");
        area.PointerClicked += (_, type) => events.Add(((int)type).ToString());
        _Ui.Start();
        area.Interactable = interactable;

        Hover(area);
        _Ui.Driver.PointerDown(button);
        _Ui.Driver.PointerUp(button);
        Hover(null);

        Assert.Equal(expected, string.Join(",", events));
        // The bound view is the sign for a disabled area, so it is active exactly when the area is
        // not interactable.
        Assert.Equal(!interactable, marker.Active);
    }

    [Fact]
    public void A_group_hovers_in_blue_selects_in_red_and_leaves_the_selected_area_alone()
    {
        var group = _Ui.Rect("group", new Vector2(0, 300), new Vector2(10, 10)).Add<GroupPointeredAreaView>();
        var a = Area("a", new Vector2(-300, 0));
        var b = Area("b", new Vector2(300, 0));
        group.AddArea(a);
        group.AddArea(b);
        var clicks = new List<string>();
        group.AreaClicked += (_, area, type) => clicks.Add(area.Object.Name + (int)type);
        _Ui.Start();

        Hover(b);
        Assert.Equal(Blue, Colour(b));
        Hover(null);
        Assert.Equal(Rgba.White, Colour(b));

        // Selection wins over hover: the area stays red when the pointer enters and when it
        // leaves.
        group.Select(a);
        Hover(a);
        Assert.Equal(Red, Colour(a));
        Hover(null);
        Assert.Equal(Red, Colour(a));

        // Deselecting an area that is not selected must not clear the selection of another.
        group.Deselect(b);
        Assert.Equal(Red, Colour(a));
        group.Deselect(a);
        Hover(a);
        Assert.Equal(Blue, Colour(a));
        _Ui.Driver.PointerDown();
        _Ui.Driver.PointerUp();
        // Each entry is the object name followed by the event number, press before release.
        Assert.Equal(["a4", "a2"], clicks);

        group.RemoveArea(a);
        // The pointer is still over the removed area, so only the removal can explain that no
        // click arrives.
        _Ui.Driver.PointerDown();
        Assert.Equal(2, clicks.Count);
        Assert.False(group.IsContains(a));
        Assert.Equal(1, group.AreasAmount);
    }

    [Fact]
    public void The_controller_names_the_handler_under_the_pointer_for_each_press_and_release()
    {
        var area = Area("area", Vector2.Zero);
        var handler = area.Object.Add<UiInputHandler>();
        Bind(handler, ("_pointeredAreaView", area));
        _Ui.Start();
        var controller = new UiInputController(_Ui.Scene);
        var events = new List<string>();
        controller.ClickedDown += (_, h, type) => events.Add($"down {(h == null ? "none" : h.Object.Name)} {(int)type}");
        controller.ClickedUp += (_, h, type) => events.Add($"up {(h == null ? "none" : h.Object.Name)} {(int)type}");

        // Pressed before any hover, so there is no handler under the pointer and the event carries
        // null.
        _Ui.Driver.PointerDown();
        // Nothing in the scene drives this controller; without a call to Update after each input,
        // presses and releases would not be reported.
        controller.Update(0f);
        Hover(area);
        _Ui.Driver.PointerUp();
        controller.Update(0f);
        _Ui.Driver.PointerDown(PointerButton.Right);
        controller.Update(0f);
        Hover(null);
        _Ui.Driver.PointerUp(PointerButton.Right);
        controller.Update(0f);

        // Press and release are judged separately. The left button went down over nothing and up
        // over the area, and the right one the other way round, so a release does not remember
        // where its press began.
        Assert.Equal(["down none 4", "up area 2", "down area 5", "up none 3"], events);
        // The handler was already taken in without an explicit call, as the events show, and
        // adding it again is refused.
        Assert.ThrowsAny<Exception>(() => UiInputController.AddHandler(handler));
    }
}
