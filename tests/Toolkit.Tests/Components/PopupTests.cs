/*
 * Checks popup menus from placement and pooling up to a full right-click exchange. The constructor
 * builds a popup view with a container the size of the canvas and an inactive menu template, and
 * gives both to the PopupManager, which makes, shows, hides and reuses menus. In the full test a
 * UiInputController feeds a PopupController that opens the menu of the PopupHandler under the
 * pointer. Screen points become canvas units by multiplying by 1.5 and subtracting (960, 540).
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
    private readonly UiKit _Ui = new();
    private readonly PopupView _PopupView;
    private readonly PopupManager _Manager;
    private readonly PopupMenuView _Template;

    public PopupTests()
    {
        UiInputController.ResetForTests();
        var popup = _Ui.Rect("popup", Vector2.Zero, new Vector2(10, 10));
        _PopupView = popup.Add<PopupView>();
        var containerObject = _Ui.Rect("popup/container", Vector2.Zero, new Vector2(1920, 1080), popup);
        var container = containerObject.Add<PopupViewContainer>();
        Bind(container, ("_canvas", _Ui.Canvas.Get<UiLayer>()));
        Bind(_PopupView, ("_container", container));
        _Template = MenuTemplate();
        _Manager = new PopupManager(_Template, _PopupView);
    }

    /// <summary>A menu whose items are 200 × 50 buttons, each carrying a pointer area with an input handler.</summary>
    private PopupMenuView MenuTemplate()
    {
        var menuObject = _Ui.Rect("menu", Vector2.Zero, new Vector2(220, 10));
        var menu = menuObject.Add<PopupMenuView>();
        var group = menuObject.Add<GroupButtonView>();
        // Items are commands, so a click must not leave one switched on as it would in a group of
        // choices.
        Bind(group, ("_activateOnClick", false));
        var tableObject = _Ui.Rect("menu/table", Vector2.Zero, new Vector2(220, 10), menuObject);
        var table = tableObject.Add<AutosizeTableView>();
        var cellObject = _Ui.Rect("item", Vector2.Zero, new Vector2(200, 50), tableObject);
        cellObject.Add<UiImage>();
        cellObject.Add<UiButton>();
        cellObject.Add<ButtonView>();
        var cell = cellObject.Add<PopupElementDataView>();
        var area = cellObject.Add<PointeredAreaView>();
        // Gives an item its own input handler, so a press on it is told apart from a press beside
        // the menu.
        Bind(cellObject.Add<UiInputHandler>(), ("_pointeredAreaView", area));
        var caption = _Ui.Rect("item/caption", Vector2.Zero, new Vector2(200, 50), cellObject);
        caption.Add<UiText>();
        Bind(cell, ("_textView", caption.Add<TextView>()));
        // Cell and menu are switched off once wired, as both serve only as templates to copy.
        cellObject.Active = false;
        Bind(table, ("_dataViewInst", cell), ("_containerView", Container(_Ui, tableObject, new Vector2(220, 10))),
            ("_backView", Container(_Ui, tableObject, new Vector2(220, 10))), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        Bind(menu, ("_autosizeTableView", table), ("_groupButtonView", group));
        menuObject.Active = false;
        return menu;
    }

    /// <summary>
    /// The id of an item is its position in the arguments, starting at 0.
    /// </summary>
    private static ActionList<Data> Items(params string[] captions) =>
        List(captions.Select((c, i) => (Data)new PopupElementData(i, c)).ToArray());

    /// <summary>
    /// Pooled menus stay in the scene while inactive, so both they and the template have to be
    /// filtered out.
    /// </summary>
    private List<PopupMenuView> ShownMenus() =>
        _Ui.Scene.Components.OfType<PopupMenuView>().Where(m => m.Object.ActiveInTree && !ReferenceEquals(m, _Template)).ToList();

    private static string[] Captions(PopupMenuView menu) =>
        menu.Object.GetInChildren<AutosizeTableView>()!.Elements.Select(c => ((PopupElementData)c.Data!).Caption).ToArray();

    /// <summary>The canvas is 1920 × 1080 units on a 1280 × 720 screen: 2/3 of a pixel per unit.</summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(1270, 360, 740, 0)]
    [InlineData(2, 360, -957, 0)]
    public void A_menu_opens_with_its_top_left_at_the_pointer_and_stays_inside_the_canvas(float x, float y, float left, float top)
    {
        _Ui.Start();
        _Ui.Driver.MoveTo(new Vector2(x, y));
        _Ui.Driver.Frame();

        var menu = _Manager.CreateAndShowPopup(Items("Copy", "Paste", "Delete"));

        // Width is a 200 cell plus two margins of 10; height is three 50 cells, two gaps and two
        // margins: 150 + 20 + 20.
        Assert.Equal(new Vector2(220, 190), new Vector2(menu.Size.Width, menu.Size.Height));
        Assert.Equal(new Vector2(left, top), menu.TopLeft);
        Assert.Equal(["Copy", "Paste", "Delete"], Captions(menu));
        // Shown menus hang under the popup's container, its first child.
        Assert.Same(_PopupView.Object.Children[0], menu.Object.Parent);
    }

    [Fact]
    public void A_menu_near_the_bottom_opens_upward_from_the_pointer()
    {
        _Ui.Start();
        _Ui.Driver.MoveTo(new Vector2(640, 20));
        _Ui.Driver.Frame();

        var menu = _Manager.CreateAndShowPopup(Items("a", "b", "c"));

        // Pixel 20 is 30 units above the canvas bottom at -540, too little for a 190 high menu, so
        // its bottom-left corner goes to the pointer at -510.
        Assert.Equal(new Vector2(0, 30 - 540), menu.BottomLeft);
    }

    [Fact]
    public void The_manager_shows_one_menu_at_a_time_and_reuses_hidden_ones()
    {
        _Ui.Start();
        var first = _Manager.CreateAndShowPopup(Items("a"));

        // The shown menu goes back to the pool first, so the next one is the same object with new items.
        var second = _Manager.CreateAndShowPopup(Items("b", "c"));
        Assert.Same(first, second);
        Assert.Equal(["b", "c"], Captions(second));
        Assert.Single(ShownMenus());

        Assert.Same(second, _Manager.HidePopup());
        Assert.Empty(ShownMenus());
        // Hiding with nothing shown returns null and is no error.
        Assert.Null(_Manager.HidePopup());
        // A requested menu is out of the pool though not shown, so ShowPopup below has to use a
        // different one.
        var other = _Manager.RequestPopup();
        var third = _Manager.ShowPopup(Items("d"));
        Assert.NotSame(other, third);
        // The template was never shown by this view, and hiding a menu the view does not show is
        // an error.
        Assert.Throws<Exception>(() => _PopupView.HidePopupView(_Template));
        // A menu accepts only its own payload type.
        Assert.Throws<Exception>(() => third.Init(new IntData(1)));
    }

    [Fact]
    public void A_right_press_opens_the_handlers_menu_at_the_pointer_and_a_choice_is_reported_before_it_closes()
    {
        var target = _Ui.Rect("target", new Vector2(-400, 0), new Vector2(300, 200));
        target.Add<UiImage>();
        var area = target.Add<PointeredAreaView>();
        Bind(target.Add<UiInputHandler>(), ("_pointeredAreaView", area));
        var popupHandler = target.Add<PopupHandler>();
        // The ids differ from the positions, so the report below proves that the id itself is
        // passed on.
        popupHandler.MenuData = [new PopupHandler.Data(7, "Rename"), new PopupHandler.Data(8, "Remove")];
        var plain = _Ui.Rect("plain", new Vector2(400, 0), new Vector2(300, 200));
        plain.Add<UiImage>();
        var plainArea = plain.Add<PointeredAreaView>();
        // This area has an input handler but no PopupHandler: it can be pressed, yet offers no
        // menu.
        Bind(plain.Add<UiInputHandler>(), ("_pointeredAreaView", plainArea));
        // Menus draw and take presses above the areas they open over.
        _PopupView.Object.SetSiblingIndex(int.MaxValue);
        var controller = new UiInputController(_Ui.Scene);
        // The instance is not kept, because it does its work through the controller and manager
        // passed to it.
        _ = new PopupController(controller, _Manager);
        // Updates the controller once per frame, so the driver's presses reach it without calls
        // from the test.
        _Ui.Scene.CreateObject("stepper").Add<ControllerStepper>().Controller = controller;
        var chosen = new List<string>();
        popupHandler.MenuClicked += (h, item) => chosen.Add($"{h.Object.Name} {item.Id} {item.Caption}");
        _Ui.Start();

        // Right press over the target: its menu opens with the top-left corner at the pointer.
        var at = _Ui.Driver.ScreenPointOf(target);
        _Ui.Driver.MoveTo(at);
        _Ui.Driver.Frame();
        _Ui.Driver.PointerDown(PointerButton.Right);
        _Ui.Driver.PointerUp(PointerButton.Right);
        var menu = Assert.Single(ShownMenus());
        Assert.Equal(["Rename", "Remove"], Captions(menu));
        var expected = at * 1.5f - new Vector2(960, 540);
        Assert.Equal(expected.X, menu.TopLeft.X, 3);
        // Compared to three decimals, since the scaling from pixels to units can leave rounding
        // errors.
        Assert.Equal(expected.Y, menu.TopLeft.Y, 3);

        // A press on an item keeps the menu open until its click, which is reported, then the menu closes.
        var item = menu.Object.GetInChildren<AutosizeTableView>()!.Elements[1];
        _Ui.Driver.Frame();
        _Ui.Driver.Click(item);
        Assert.Equal(["target 8 Remove"], chosen);
        Assert.Empty(ShownMenus());

        // A right press where no handler offers a menu closes the open one and opens none.
        _Ui.Driver.MoveTo(at);
        _Ui.Driver.PointerDown(PointerButton.Right);
        _Ui.Driver.PointerUp(PointerButton.Right);
        Assert.Single(ShownMenus());
        _Ui.Driver.MoveTo(_Ui.Driver.ScreenPointOf(plain));
        _Ui.Driver.PointerDown(PointerButton.Right);
        _Ui.Driver.PointerUp(PointerButton.Right);
        Assert.Empty(ShownMenus());

        // A left press anywhere but on a button closes it too.
        _Ui.Driver.MoveTo(at);
        _Ui.Driver.PointerDown(PointerButton.Right);
        _Ui.Driver.PointerUp(PointerButton.Right);
        // Near the screen's left edge and high up, clear of the target, the plain area and the
        // open menu.
        _Ui.Driver.MoveTo(new Vector2(5, 700));
        _Ui.Driver.PointerDown();
        _Ui.Driver.PointerUp();
        Assert.Empty(ShownMenus());
        // Still the one choice from before: closing a menu by pressing elsewhere reports nothing.
        Assert.Single(chosen);
    }

    [Fact]
    public void A_menu_item_cell_takes_only_menu_items()
    {
        var cell = _Template.Object.GetInChildren<PopupElementDataView>()!;

        // Assigning Data is what fills the caption, and it works on the inactive template as well.
        cell.Data = new PopupElementData(3, "Open");
        Assert.Equal("Open", cell.Object.Find("item/caption")!.Get<UiText>()!.Text);
        Assert.Throws<Exception>(() => cell.Data = new IntData(3));
        // Null is refused like a foreign payload, so a cell cannot be emptied this way.
        Assert.Throws<Exception>(() => cell.Data = null);
    }

    [Theory]
    [InlineData(1, "Copy", true)]
    [InlineData(1, "copy", false)]
    [InlineData(2, "Copy", false)]
    public void Menu_items_are_equal_by_id_and_ordinal_caption(int id, string caption, bool equal)
    {
        Assert.Equal(equal, new PopupElementData(1, "Copy").IsEqual(new PopupElementData(id, caption)));
        Assert.False(new PopupMenuView.PopupViewData(new ActionList<Data>()).IsEqual(null));
    }

    private sealed class ControllerStepper : SceneComponent
    {
        public UiInputController? Controller { get; set; }

        /// <summary>
        /// Does nothing until Controller is set, which happens only after the component has been
        /// added.
        /// </summary>
        protected override void OnFrame() => Controller?.Update(Time.DeltaTime);
    }
}
