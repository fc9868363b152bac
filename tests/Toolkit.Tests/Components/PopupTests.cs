/*
 * Tests popup menus from placement and pooling up to opening one by a right press and choosing an
 * item. The constructor builds the popup layer and an inactive menu template and gives both to a
 * PopupManager; tests start the scene themselves, since some must add objects first. The manager
 * fills a menu from a list of items and shows it at the pointer. In the full path a
 * UiInputController receives presses, a PopupController opens or closes menus through the manager,
 * and the pressed object's PopupHandler reports the choice.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class PopupTests
{
    private readonly UiKit m_Ui = new();
    private readonly PopupView m_PopupView;
    private readonly PopupManager m_Manager;
    private readonly PopupMenuView m_Template;

    public PopupTests()
    {
        // The controller's handler registry is static, so it is emptied before this test's
        // handlers register.
        UiInputController.ResetForTests();
        var popup = m_Ui.Rect("popup", Vector2.Zero, new Vector2(10, 10));
        m_PopupView = popup.Add<PopupView>();
        // The container has the canvas's full size, so positions inside it match canvas
        // coordinates.
        var containerObject = m_Ui.Rect("popup/container", Vector2.Zero, new Vector2(1920, 1080), popup);
        var container = containerObject.Add<PopupViewContainer>();
        Bind(container, ("_canvas", m_Ui.Canvas.Get<UiLayer>()));
        Bind(m_PopupView, ("_container", container));
        m_Template = MenuTemplate();
        m_Manager = new PopupManager(m_Template, m_PopupView);
    }

    /// <summary>A menu whose items are 200 × 50 buttons, each carrying a pointer area with an input handler.</summary>
    private PopupMenuView MenuTemplate()
    {
        var menuObject = m_Ui.Rect("menu", Vector2.Zero, new Vector2(220, 10));
        var menu = menuObject.Add<PopupMenuView>();
        var group = menuObject.Add<GroupButtonView>();
        Bind(group, ("_activateOnClick", false));
        var tableObject = m_Ui.Rect("menu/table", Vector2.Zero, new Vector2(220, 10), menuObject);
        var table = tableObject.Add<AutosizeTableView>();
        var cellObject = m_Ui.Rect("item", Vector2.Zero, new Vector2(200, 50), tableObject);
        cellObject.Add<UiImage>();
        cellObject.Add<UiButton>();
        cellObject.Add<ButtonView>();
        var cell = cellObject.Add<PopupElementDataView>();
        var area = cellObject.Add<PointeredAreaView>();
        // With its own handler, a press on an item reaches the controller as a press on something
        // rather than on nothing.
        Bind(cellObject.Add<UiInputHandler>(), ("_pointeredAreaView", area));
        var caption = m_Ui.Rect("item/caption", Vector2.Zero, new Vector2(200, 50), cellObject);
        caption.Add<UiText>();
        Bind(cell, ("_textView", caption.Add<TextView>()));
        cellObject.Active = false;
        // Margin and spacing of 10 around 200 × 50 items determine the menu sizes that the tests
        // expect.
        Bind(table, ("_dataViewInst", cell), ("_containerView", Container(m_Ui, tableObject, new Vector2(220, 10))),
            ("_backView", Container(m_Ui, tableObject, new Vector2(220, 10))), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        Bind(menu, ("_autosizeTableView", table), ("_groupButtonView", group));
        menuObject.Active = false;
        return menu;
    }

    /// <summary>
    /// The id of an item is its position in the argument list.
    /// </summary>
    private static ActionList<Data> Items(params string[] captions) =>
        List(captions.Select((c, i) => (Data)new PopupElementData(i, c)).ToArray());

    /// <summary>
    /// Searches the whole scene, leaving out the template and menus hidden in the pool.
    /// </summary>
    private List<PopupMenuView> ShownMenus() =>
        m_Ui.Scene.Components.OfType<PopupMenuView>().Where(m => m.Object.ActiveInTree && !ReferenceEquals(m, m_Template)).ToList();

    private static string[] Captions(PopupMenuView menu) =>
        menu.Object.GetInChildren<AutosizeTableView>()!.Elements.Select(c => ((PopupElementData)c.Data!).Caption).ToArray();

    /// <summary>The canvas is 1920 × 1080 units on a 1280 × 720 screen: 2/3 of a pixel per unit.</summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(1270, 360, 740, 0)]
    [InlineData(2, 360, -957, 0)]
    public void A_menu_opens_with_its_top_left_at_the_pointer_and_stays_inside_the_canvas(float x, float y, float left, float top)
    {
        m_Ui.Start();
        m_Ui.Driver.MoveTo(new Vector2(x, y));
        m_Ui.Driver.Frame();

        var menu = m_Manager.CreateAndShowPopup(Items("Copy", "Paste", "Delete"));

        // Width is 200 + 2 × 10; height is three items of 50, two gaps of 10 and two margins of
        // 10, or 190.
        Assert.Equal(new Vector2(220, 190), new Vector2(menu.Size.Width, menu.Size.Height));
        // Pixels become units by × 1.5 − 960. Pixel 1270 gives 945, where a 220-wide menu would
        // pass the edge at 960, so it is pushed back to 740. Pixel 2 gives −957, which fits and
        // stays.
        Assert.Equal(new Vector2(left, top), menu.TopLeft);
        Assert.Equal(["Copy", "Paste", "Delete"], Captions(menu));
        Assert.Same(m_PopupView.Object.Children[0], menu.Object.Parent);
    }

    [Fact]
    public void A_menu_near_the_bottom_opens_upward_from_the_pointer()
    {
        m_Ui.Start();
        m_Ui.Driver.MoveTo(new Vector2(640, 20));
        m_Ui.Driver.Frame();

        var menu = m_Manager.CreateAndShowPopup(Items("a", "b", "c"));

        // Pixel 20 is 30 units above the canvas's lower edge at −540. A 190-high menu doesn't fit
        // below that, so its bottom-left corner takes the pointer's place.
        Assert.Equal(new Vector2(0, 30 - 540), menu.BottomLeft);
    }

    [Fact]
    public void The_manager_shows_one_menu_at_a_time_and_reuses_hidden_ones()
    {
        m_Ui.Start();
        var first = m_Manager.CreateAndShowPopup(Items("a"));

        // The shown menu goes back to the pool first, so the next one is the same object with new items.
        var second = m_Manager.CreateAndShowPopup(Items("b", "c"));
        Assert.Same(first, second);
        Assert.Equal(["b", "c"], Captions(second));
        Assert.Single(ShownMenus());

        Assert.Same(second, m_Manager.HidePopup());
        Assert.Empty(ShownMenus());
        // With no menu shown there is nothing to hide, and the result is null instead of an error.
        Assert.Null(m_Manager.HidePopup());
        // A requested menu is taken out of the pool without being shown, so ShowPopup has to come
        // up with a different one.
        var other = m_Manager.RequestPopup();
        var third = m_Manager.ShowPopup(Items("d"));
        Assert.NotSame(other, third);
        // The template was never shown by this view, so it can't be hidden through it. The next
        // line shows that Init refuses a foreign payload.
        Assert.Throws<Exception>(() => m_PopupView.HidePopupView(m_Template));
        Assert.Throws<Exception>(() => third.Init(new IntData(1)));
    }

    [Fact]
    public void A_right_press_opens_the_handlers_menu_at_the_pointer_and_a_choice_is_reported_before_it_closes()
    {
        var target = m_Ui.Rect("target", new Vector2(-400, 0), new Vector2(300, 200));
        target.Add<UiImage>();
        var area = target.Add<PointeredAreaView>();
        Bind(target.Add<UiInputHandler>(), ("_pointeredAreaView", area));
        var popupHandler = target.Add<PopupHandler>();
        popupHandler.MenuData = [new PopupHandler.Data(7, "Rename"), new PopupHandler.Data(8, "Remove")];
        var plain = m_Ui.Rect("plain", new Vector2(400, 0), new Vector2(300, 200));
        plain.Add<UiImage>();
        var plainArea = plain.Add<PointeredAreaView>();
        // This object has an input handler but no PopupHandler, so a right press on it reaches the
        // controller and finds no menu to open.
        Bind(plain.Add<UiInputHandler>(), ("_pointeredAreaView", plainArea));
        // Menus draw and take presses above the areas they open over.
        m_PopupView.Object.SetSiblingIndex(int.MaxValue);
        var controller = new UiInputController(m_Ui.Scene);
        _ = new PopupController(controller, m_Manager);
        // Runs the controller once per scene frame, so the driver's presses need no manual Update
        // here.
        m_Ui.Scene.CreateObject("stepper").Add<ControllerStepper>().Controller = controller;
        var chosen = new List<string>();
        popupHandler.MenuClicked += (h, item) => chosen.Add($"{h.Object.Name} {item.Id} {item.Caption}");
        m_Ui.Start();

        // Right press over the target: its menu opens with the top-left corner at the pointer.
        var at = m_Ui.Driver.ScreenPointOf(target);
        m_Ui.Driver.MoveTo(at);
        m_Ui.Driver.Frame();
        m_Ui.Driver.PointerDown(PointerButton.Right);
        m_Ui.Driver.PointerUp(PointerButton.Right);
        var menu = Assert.Single(ShownMenus());
        Assert.Equal(["Rename", "Remove"], Captions(menu));
        // Converts the pixel position to canvas units: 1.5 units per pixel, less half of 1920 ×
        // 1080. As the target's centre was pressed, this comes out at about (−400, 0); rounding is
        // why three decimals are compared.
        var expected = at * 1.5f - new Vector2(960, 540);
        Assert.Equal(expected.X, menu.TopLeft.X, 3);
        Assert.Equal(expected.Y, menu.TopLeft.Y, 3);

        // A press on an item keeps the menu open until its click, which is reported, then the menu closes.
        var item = menu.Object.GetInChildren<AutosizeTableView>()!.Elements[1];
        m_Ui.Driver.Frame();
        m_Ui.Driver.Click(item);
        // The report names the handler's object, then the chosen item's id and caption.
        Assert.Equal(["target 8 Remove"], chosen);
        Assert.Empty(ShownMenus());

        // A right press where no handler offers a menu closes the open one and opens none.
        m_Ui.Driver.MoveTo(at);
        // The click on the item left the pointer there, so it had to return to the target before
        // this press.
        m_Ui.Driver.PointerDown(PointerButton.Right);
        m_Ui.Driver.PointerUp(PointerButton.Right);
        Assert.Single(ShownMenus());
        m_Ui.Driver.MoveTo(m_Ui.Driver.ScreenPointOf(plain));
        m_Ui.Driver.PointerDown(PointerButton.Right);
        m_Ui.Driver.PointerUp(PointerButton.Right);
        Assert.Empty(ShownMenus());

        // A left press anywhere but on a button closes it too.
        m_Ui.Driver.MoveTo(at);
        m_Ui.Driver.PointerDown(PointerButton.Right);
        m_Ui.Driver.PointerUp(PointerButton.Right);
        // Two items make a menu 220 wide and 130 high, reaching right and down from (−400, 0);
        // this corner is far outside it.
        m_Ui.Driver.MoveTo(new Vector2(5, 700));
        m_Ui.Driver.PointerDown();
        m_Ui.Driver.PointerUp();
        Assert.Empty(ShownMenus());
        // Menus closed by a press elsewhere add no report, so the one earlier choice is still the
        // only entry.
        Assert.Single(chosen);
    }

    [Fact]
    public void A_menu_item_cell_takes_only_menu_items()
    {
        // Uses the cell on the inactive template directly, without starting the scene; assigning
        // Data writes the caption at once.
        var cell = m_Template.Object.GetInChildren<PopupElementDataView>()!;

        cell.Data = new PopupElementData(3, "Open");
        Assert.Equal("Open", cell.Object.Find("item/caption")!.Get<UiText>()!.Text);
        Assert.Throws<Exception>(() => cell.Data = new IntData(3));
        // Null is refused just like a payload of another type, so a cell can't be emptied this
        // way.
        Assert.Throws<Exception>(() => cell.Data = null);
    }

    [Theory]
    [InlineData(1, "Copy", true)]
    [InlineData(1, "copy", false)]
    [InlineData(2, "Copy", false)]
    public void Menu_items_are_equal_by_id_and_ordinal_caption(int id, string caption, bool equal)
    {
        // Both parts must match, and the caption comparison is case-sensitive: "copy" differs from
        // "Copy" under the same id.
        Assert.Equal(equal, new PopupElementData(1, "Copy").IsEqual(new PopupElementData(id, caption)));
        Assert.False(new PopupMenuView.PopupViewData(new ActionList<Data>()).IsEqual(null));
    }

    private sealed class ControllerStepper : SceneComponent
    {
        public UiInputController? Controller { get; set; }

        /// <summary>
        /// Does nothing until a controller has been assigned.
        /// </summary>
        protected override void OnFrame() => Controller?.Update(Time.DeltaTime);
    }
}
