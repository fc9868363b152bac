/*
 * Tests how the vertical and horizontal list views place their cells, size the scrollbar handle
 * and react to focusing, removing, clearing and rebinding. A test builds its view through
 * ListView, which also fills _Container and _Scrollbar, then calls Init with an ActionList and
 * compares the result with numbers worked out by hand. Coordinates are centred with Y up, so the
 * visible area runs from -100 to 100 on both axes; scrolling down moves the container up,
 * scrolling right moves it left.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class ScrollingListTests
{
    private readonly UiKit _Ui = new();
    /// <summary>
    /// ListView assigns this and the scrollbar, and replaces both on every call, so call it before
    /// reading either.
    /// </summary>
    private ContainerView _Container = null!;
    private ScrollbarView _Scrollbar = null!;

    /// <summary>A list view over a 200 × 200 visible area; cells 100 × 50 (vertical) or 50 × 100 (horizontal).</summary>
    private T ListView<T>(float space, params (string, object?)[] flags) where T : RectGeomView, new()
    {
        var view = SceneKit.UiView<T>(_Ui.Scene, "list", _Ui.Canvas, Vector2.Zero, new Vector2(200, 200));
        view.Object.Add<UiClip>();
        _Container = Container(_Ui, view.Object, new Vector2(200, 200));
        _Scrollbar = Scrollbar(_Ui, _Ui.Canvas);
        // The cells measure 50 along the scroll axis in both directions, so n cells without gaps
        // are 50·n long against 200 visible.
        var cell = typeof(T) == typeof(VerticalLayoutActionListView) ? new Vector2(100, 50) : new Vector2(50, 100);
        Bind(view, ("_dataViewInst", TextCell(_Ui, cell)), ("_containerView", _Container), ("_scrollbarView", _Scrollbar), ("_space", space));
        Bind(view, flags);
        _Ui.Start();
        return view;
    }

    [Fact]
    public void Vertical_cells_stack_down_from_the_top_left_and_scroll_with_the_bar()
    {
        var view = ListView<VerticalLayoutActionListView>(10);
        view.Init(List(Ints(0, 1, 2, 3, 4, 5)));

        Assert.Equal(new Vector2(-100, 100), view[0].TopLeft);
        // One step down is 50 of cell plus 10 of gap: 100 - 60 = 40.
        Assert.Equal(new Vector2(-100, 40), view[1].TopLeft);
        // Six cells: 6·50 + 5·10 = 350 long, 150 to scroll.
        Assert.Equal(200f / 350f, _Scrollbar.Size01, 5);

        // The corners are those of the visible area, not of the longer content.
        Assert.Equal(new Vector2(-100, 100), view.LeftTopCorner);
        Assert.Equal(new Vector2(100, -100), view.RightBottomCorner);

        _Scrollbar.Value01 = 0.5f;
        Assert.Equal(75f, _Container.Center.Y, 3);

        // The list clips: the first cell, scrolled up and out, takes no hit; the last, scrolled in, does.
        _Scrollbar.Value01 = 1f;
        var pointer = _Ui.Scene.Pointer;
        // At the end the content sits 150 higher: the first cell moves from 100..50 to 250..200,
        // the last from -200..-250 to -50..-100.
        Assert.Null(pointer.HitTest(_Ui.Driver.ScreenPointOf(view[0].Object)));
        Assert.Same(view[5].Object, pointer.HitTest(_Ui.Driver.ScreenPointOf(view[5].Object))?.Object);
    }

    [Fact]
    public void Binding_an_empty_list_without_gaps_gives_an_empty_handle_and_clearing_a_full_one()
    {
        var view = ListView<VerticalLayoutActionListView>(0);
        var added = new List<int>();
        view.ElementsAdded += (_, cells) => added.Add(cells.Length);
        var list = new ActionList<Data>();

        view.Init(list);
        // Binding an empty list gives a handle of size 0 and still reports an add, of zero cells.
        // Clearing a filled list, below, gives size 1 instead.
        Assert.Equal(0f, _Scrollbar.Size01);
        Assert.Equal(0f, _Scrollbar.Value01);
        Assert.Equal([0], added);

        int cleared = 0;
        view.Cleared += _ => cleared++;
        list.AddRange(Ints(1, 2, 3, 4, 5, 6));
        // Six cells are 300 long, so this moves the content by 100 and gives Clear a position to
        // reset.
        _Scrollbar.Value01 = 1f;
        list.Clear();
        Assert.Equal(1, cleared);
        Assert.Equal(1f, _Scrollbar.Size01);
        Assert.Equal(0f, _Scrollbar.Value01);
        Assert.Equal(0f, _Container.Center.Y);
    }

    [Fact]
    public void An_empty_list_with_gaps_does_not_give_a_negative_handle()
    {
        var view = ListView<VerticalLayoutActionListView>(15);
        // There is one gap fewer than there are cells, so for no cells the plain sum would be 0·50
        // - 1·15 = -15, and 200 / -15 a negative handle.
        view.Init(new ActionList<Data>());

        Assert.Equal(0f, _Scrollbar.Size01);
        Assert.Equal(0f, _Scrollbar.Value01);
    }

    [Fact]
    public void Removing_from_content_that_exactly_fits_does_not_divide_by_zero()
    {
        var view = ListView<VerticalLayoutActionListView>(0);
        var items = Ints(1, 2, 3, 4, 5);
        var list = List(items);
        view.Init(list);

        // Five cells are 250 long; four are exactly 200. Nothing is left to scroll, so a position
        // taken as offset over range would be 0 / 0.
        list.Remove(items[4]);

        Assert.Equal(0f, _Scrollbar.Value01);
        Assert.Equal(0f, _Container.Center.Y);
        Assert.False(float.IsNaN(_Container.Center.Y));
    }

    [Fact]
    public void Lists_remove_cells_by_payload_object_not_by_equal_value()
    {
        var view = ListView<VerticalLayoutActionListView>(0);
        var items = Ints(1, 2);
        var list = List(items);
        view.Init(list);
        var removed = new List<int>();
        view.ElementsRemoved += (_, cells) => removed.Add(cells.Length);

        // An equal but different object matches no cell: the event still comes, with zero cells,
        // and both cells stay.
        list.Remove(new IntData(2));
        Assert.Equal(2, view.ElementsAmount);
        list.Remove(items[1]);
        Assert.Equal(1, view.ElementsAmount);
        Assert.Equal([0, 1], removed);
    }

    [Fact]
    public void Focusing_a_half_visible_cell_leaves_the_vertical_list_but_scrolls_the_horizontal_one()
    {
        var vertical = ListView<VerticalLayoutActionListView>(0);
        vertical.Init(List(Ints(0, 1, 2, 3, 4, 5, 6, 7)));
        // Eight cells are 400 long, 200 to scroll. An offset of 25 hides half of the first cell,
        // which counts as visible enough to stay put.
        _Scrollbar.Value01 = 25f / 200f;
        float before = _Scrollbar.Value01;
        vertical.FocusOn(vertical[0]);
        Assert.Equal(before, _Scrollbar.Value01);
        vertical.FocusOn(vertical[7]);
        Assert.Equal(1f, _Scrollbar.Value01);
        // Now the offset is 200 and the first cell is wholly hidden, so focusing does scroll.
        vertical.FocusOn(vertical[0]);
        Assert.Equal(0f, _Scrollbar.Value01);
    }

    [Fact]
    public void Horizontal_cells_run_right_scroll_left_and_focus_brings_the_right_edge_in()
    {
        var view = ListView<HorizontalLayoutActionListView>(0);
        view.Init(List(Ints(0, 1, 2, 3, 4, 5, 6, 7)));
        Assert.Equal(new Vector2(-100, 100), view[0].TopLeft);
        Assert.Equal(new Vector2(-50, 100), view[1].TopLeft);

        // The fourth cell reaches to 100; the fifth lies just outside, the sixth half in after a scroll of 25.
        view.FocusOn(view[3]);
        Assert.Equal(0f, _Scrollbar.Value01);
        // The fifth cell spans 100 to 150, so a shift of 50 out of 200 brings its right edge to
        // 100.
        view.FocusOn(view[4]);
        Assert.Equal(50f / 200f, _Scrollbar.Value01, 5);
        Assert.Equal(-50f, _Container.Center.X, 3);

        // An offset of 25 again hides half of the first cell, but here focusing scrolls it fully
        // in, unlike in the vertical list.
        _Scrollbar.Value01 = 0.125f;
        view.FocusOn(view[0]);
        Assert.Equal(0f, _Scrollbar.Value01);
    }

    [Fact]
    public void The_horizontal_list_without_a_list_empties_its_own_and_keeps_it()
    {
        var view = ListView<HorizontalLayoutActionListView>(0, ("_scrollRightWhenAdd", true));
        var list = List(Ints(0, 1, 2, 3, 4, 5));
        // Six cells are 300 long, 100 to scroll; with the flag set, the first fill already ends at
        // the right.
        view.Init(list);
        Assert.Equal(1f, _Scrollbar.Value01);
        Assert.Equal(-100f, _Container.Center.X);

        view.Init(null);

        Assert.Equal(0, list.Count);
        Assert.Equal(0, view.ElementsAmount);
        Assert.Equal(Vector2.Zero, _Container.Center);
        // The view still follows the list it emptied, so a later add shows up as a cell.
        list.Add(new IntData(9));
        Assert.Equal(1, view.ElementsAmount);
    }
}
