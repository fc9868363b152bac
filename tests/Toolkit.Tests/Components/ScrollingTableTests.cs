/*
 * Tests the scrolling grid: how many columns fit, how rows stack, and how focusing, resizing,
 * sorting and list changes move the cells and the scrollbar. Build creates the table, its
 * container and its scrollbar, and hooks the table's events to _Events; a test then binds an
 * ActionList with Init and changes the list or the table. The expected numbers come from the cell
 * size, margins and gaps given to Build, with the origin at the centre of the table and Y up.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class ScrollingTableTests
{
    private readonly UiKit _Ui = new();
    /// <summary>
    /// Build assigns the table, container and scrollbar, so it must run first in a test.
    /// </summary>
    private ActionListTableView _Table = null!;
    private ContainerView _Container = null!;
    private ScrollbarView _Scrollbar = null!;
    private readonly List<string> _Events = new();

    /// <summary>A 300 × 200 table that clips, cells 100 × 50, margins and gaps 10 unless told.</summary>
    private void Build(float width = 300, Vector2? cell = null, bool toBottom = false, bool onTop = false)
    {
        _Table = SceneKit.UiView<ActionListTableView>(_Ui.Scene, "table", _Ui.Canvas, Vector2.Zero, new Vector2(width, 200));
        // The hit and draw checks on scrolled-out cells depend on this clip.
        _Table.Object.Add<UiClip>();
        _Container = Container(_Ui, _Table.Object, new Vector2(width, 200));
        _Scrollbar = Scrollbar(_Ui, _Ui.Canvas);
        Bind(_Table, ("_dataViewInst", TextCell(_Ui, cell ?? new Vector2(100, 50))), ("_containerView", _Container),
            ("_scrollbarView", _Scrollbar), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)),
            ("_scrollToBottomWhenAdd", toBottom), ("_scrollOnTopWhenRemove", onTop));
        // The handlers are hooked before any Init, so the first bind is logged too, as "cleared"
        // and then "added n". Tests that look at later steps empty the log first.
        _Table.ElementsAdded += (_, cells) => _Events.Add("added " + cells.Length);
        _Table.ElementsRemoved += (_, cells) => _Events.Add("removed " + cells.Length);
        _Table.ElementsCleared += _ => _Events.Add("cleared");
        _Ui.Start();
    }

    private static ActionList<Data> Numbers(int count) => List(Ints(Enumerable.Range(0, count).ToArray()));

    /// <summary>
    /// The margins stand at both ends and the least gap between neighbours; what is left over
    /// widens the gaps. At width 300, two columns need 20 + 200 + 10 = 230 and three need 20 + 300
    /// + 20 = 340, so two fit and the gap becomes 300 - 20 - 200 = 80. At 320 without a least gap,
    /// three fill the width exactly.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 10, 10, 2, 80)]
    [InlineData(320, 100, 10, 0, 3, 0)]
    [InlineData(320, 100, 10, 10, 2, 100)]
    [InlineData(120, 100, 10, 10, 1, 0)]
    public void Columns_spread_the_free_width_between_them(float b, float a, float marginX, float minSpaceX, int columns, float gap)
    {
        Build(width: b, cell: new Vector2(a, 50));
        // These values are set after the scene has started but before Init, which is early enough
        // for the layout to use them.
        Bind(_Table, ("_margin", new Vector2(marginX, 10)), ("_minSpace", new Vector2(minSpaceX, 10)));

        // One element more than the columns puts exactly one cell on the second row.
        _Table.Init(Numbers(columns + 1));

        Assert.Equal(columns, _Table.CellsPerLine);
        // The first column keeps to the left margin: for the first case 50 + 10 - 150 = -90.
        Assert.Equal(a / 2 + marginX - b / 2, _Table[0].Center.X);
        if (columns > 1)
            Assert.Equal(gap + a / 2 + marginX + a - b / 2, _Table[1].Center.X, 3);
        // The next row starts at column 0 again, one row lower.
        Assert.Equal(_Table[0].Center.X, _Table[columns].Center.X);
        // A row step is 50 of cell plus 10 of gap; the vertical gap isn't stretched like the
        // horizontal one.
        Assert.Equal(_Table[0].Center.Y - 60, _Table[columns].Center.Y);
    }

    /// <summary>
    /// The first case leaves 10 - 20 = -10 for cells, the second has cells without width. Both must
    /// end in a column count of zero or less, and finding a cell's row by dividing by that count
    /// must be avoided.
    /// </summary>
    [Theory]
    [InlineData(10, 100)]
    [InlineData(300, 0)]
    public void When_no_column_fits_nothing_is_placed_and_focusing_does_not_divide_by_zero(float width, float cellWidth)
    {
        Build(width: width, cell: new Vector2(cellWidth, 50));
        _Table.Init(Numbers(3));
        float before = _Scrollbar.Value01;

        _Table.FocusOn(_Table[2]);

        Assert.True(_Table.CellsPerLine <= 0);
        // The cells still exist and can be indexed; they just keep their position at the origin.
        Assert.Equal(Vector2.Zero, _Table[2].Center);
        Assert.Equal(before, _Scrollbar.Value01);
    }

    [Fact]
    public void Focusing_scrolls_a_hidden_cell_up_to_the_top_and_leaves_a_visible_one()
    {
        Build();
        _Table.Init(Numbers(20));
        // Twenty cells in two columns make ten rows: 10·50 + 9·10 + 2·10 = 610 high, 410 to
        // scroll.
        Assert.Equal(200f / 610f, _Scrollbar.Size01, 5);

        _Table.FocusOn(_Table[1]);
        Assert.Equal(0f, _Scrollbar.Value01);

        // Cell 10 opens the sixth row, whose top lies 10 + 5·60 = 310 below the top of the
        // content. Focusing puts that edge at the top of the view (100) instead of scrolling just
        // far enough to show the cell.
        var cell = _Table[10];
        _Table.FocusOn(cell);
        Assert.Equal(310f / 410f, _Scrollbar.Value01, 5);
        Assert.Equal(100f, _Container.Center.Y + cell.Center.Y + 25f, 3);

        // The last row starts at 550, past the 410 there is to scroll, so the position stops at
        // the end.
        _Table.FocusOn(_Table[19]);
        Assert.Equal(1f, _Scrollbar.Value01);
        Assert.Equal(410f, _Container.Center.Y, 3);
    }

    [Fact]
    public void Scrolled_out_cells_are_neither_hit_nor_drawn_and_scrolled_in_ones_are()
    {
        Build();
        _Table.Init(Numbers(20));
        var first = _Table[0];
        var last = _Table[19];
        var pointer = _Ui.Scene.Pointer;
        Assert.Same(first.Object, pointer.HitTest(_Ui.Driver.ScreenPointOf(first.Object))?.Object);
        Assert.Null(pointer.HitTest(_Ui.Driver.ScreenPointOf(last.Object)));

        _Table.ScrollOn(1f);

        Assert.Null(pointer.HitTest(_Ui.Driver.ScreenPointOf(first.Object)));
        Assert.Same(last.Object, pointer.HitTest(_Ui.Driver.ScreenPointOf(last.Object))?.Object);

        // Every cell is drawn through the table's clip (window pixels: 300 × 200 units at 2/3 scale, centred).
        _Ui.Driver.Frame();
        var cells = _Ui.Driver.Backend.LastDrawList!.Items.ToArray().Where(i => i.Kind == Platform.Rendering.DrawKind.Text).ToList();
        // Scrolled-out cells still have their text in the draw list; the clip is what keeps them
        // off the screen.
        Assert.Equal(20, cells.Count);
        Assert.All(cells, item =>
        {
            Assert.True(item.HasClip);
            Assert.Equal(200f, item.Clip.Width, 2);
            Assert.Equal(400f / 3f, item.Clip.Height, 2);
        });
    }

    [Fact]
    public void A_new_width_lays_the_cells_out_again()
    {
        Build();
        _Table.Init(Numbers(6));
        Assert.Equal(2, _Table.CellsPerLine);

        // Three columns need 340 and four would need 20 + 400 + 30 = 450, so 440 gives three and
        // the third cell moves up to the first row.
        _Table.SetWidth(440);

        Assert.Equal(3, _Table.CellsPerLine);
        Assert.Equal(_Table[0].Center.Y, _Table[2].Center.Y);
        Assert.Equal(440f, _Container.Size.Width);
    }

    [Fact]
    public void Binding_no_list_empties_the_table_and_the_list_it_had()
    {
        Build();
        var list = Numbers(3);
        _Table.Init(list);
        _Events.Clear();

        _Table.Init(null);
        // The table has let go of the list, so this element stays in the list without getting a
        // cell. The layout lists differ: after Init(null) they go on following theirs.
        list.Add(new IntData(4));

        Assert.Equal(0, _Table.ElementsAmount);
        Assert.Equal(1, list.Count);
        Assert.Equal(["cleared"], _Events);
    }

    [Fact]
    public void Clearing_raises_cleared_once_and_puts_the_content_back_to_the_top()
    {
        Build();
        var list = Numbers(20);
        _Table.Init(list);
        // Scrolls away from the top first, so the reset below can be seen.
        _Table.ScrollOn(0.5f);
        _Events.Clear();

        list.Clear();

        Assert.Equal(["cleared"], _Events);
        Assert.Equal(0f, _Container.Center.Y);
        Assert.Equal(0f, _Scrollbar.Value01);
        Assert.Equal(0, _Table.ElementsAmount);
    }

    [Fact]
    public void Removing_rows_below_the_scrolled_position_pulls_the_content_back_to_the_new_end()
    {
        Build();
        var items = Ints(Enumerable.Range(0, 20).ToArray());
        var list = List(items);
        _Table.Init(list);
        _Table.ScrollOn(1f);

        // The content stood at 410, beyond the 110 that remain; left there, it would be out of
        // view.
        list.RemoveRange(items[10..]);

        // Ten cells in five rows: 310 high, 110 to scroll.
        Assert.Equal(1f, _Scrollbar.Value01);
        Assert.Equal(110f, _Container.Center.Y, 3);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 1f, 410f)]
    public void Adding_keeps_the_content_in_place_or_scrolls_to_the_bottom(bool toBottom, float value, float y)
    {
        Build(toBottom: toBottom);
        var list = Numbers(18);
        _Table.Init(list);
        // With the flag set, the first fill may already have scrolled down, so both cases are
        // brought to the top before the add.
        _Table.ScrollOn(0f);

        // Nine rows become ten, which raises the scroll range from 350 to 410.
        list.AddRange(Ints(18, 19));

        Assert.Equal(value, _Scrollbar.Value01);
        Assert.Equal(y, _Container.Center.Y, 3);
    }

    [Fact]
    public void Removing_with_scroll_on_top_goes_back_to_the_top()
    {
        Build(onTop: true);
        var list = Numbers(20);
        _Table.Init(list);
        _Table.ScrollOn(0.7f);

        // Nineteen cells still take ten rows, so the range stays 410 and the return to the top
        // comes from the flag, not from shorter content.
        list.Remove(list[0]);

        Assert.Equal(0f, _Scrollbar.Value01);
        Assert.Equal(Vector2.Zero, _Container.Center);
    }

    [Fact]
    public void A_comparer_keeps_cells_sorted_stably_and_re_sorts_a_changed_payload()
    {
        Build();
        var numbers = new[] { new Number(5), new Number(1), new Number(5), new Number(3) };
        // The comparer is set before the list is bound, and the cells are then sorted as they
        // arrive one by one.
        _Table.DataComparer = new ByValue();
        var list = new ActionList<Data>();
        _Table.Init(list);
        foreach (var n in numbers)
            list.Add(n);

        // The two fives compare equal and keep the order in which they were added.
        Assert.Equal([numbers[1], numbers[3], numbers[0], numbers[2]], Enumerable.Range(0, 4).Select(i => _Table[i].Data));

        numbers[1].Change(9);

        Assert.Equal([numbers[3], numbers[0], numbers[2], numbers[1]], Enumerable.Range(0, 4).Select(i => _Table[i].Data));
        // With two columns, cells 0 and 2 share a column, which shows that the cells were placed
        // again after sorting and not only renumbered.
        Assert.Equal(_Table[0].Center.X, _Table[2].Center.X);
    }

    [Fact]
    public void The_scrolling_table_removes_cells_with_equal_payloads_and_reports_each_step()
    {
        Build();
        var list = List(Ints(1, 2, 3));
        _Table.Init(list);
        Assert.Equal(["cleared", "added 3"], _Events);
        _Events.Clear();

        // A different object with an equal value removes the cell here, while the layout lists
        // keep theirs.
        list.Remove(new IntData(2));
        list.UpdateElements([new IntData(3)], Ints(7));

        // A replacement reports the added cells before the removed ones.
        Assert.Equal(["removed 1", "added 1", "removed 1"], _Events);
        Assert.Equal([1, 7], Enumerable.Range(0, _Table.ElementsAmount).Select(i => ValueOf(_Table[i])));
    }

    [Fact]
    public void Binding_another_list_clears_the_old_one_without_following_it()
    {
        Build();
        var old = Numbers(4);
        _Table.Init(old);
        _Events.Clear();

        _Table.Init(Numbers(2));
        old.Add(new IntData(50));

        // Rebinding reports the old cells as cleared, not removed, and the later add to the old
        // list leaves no trace.
        Assert.Equal(["cleared", "added 2"], _Events);
        Assert.Equal(2, _Table.ElementsAmount);
    }
}
