/*
 * Tests a table that pages a list through fixed slot positions shared with its previous and next
 * buttons, and the data cells that tables and trees show. The fixture wires five slots, with
 * previous in the first and next in the last, and starts the scene; tests call Init, move with
 * UpdateView or the buttons, and read the page back as text through Slots. Cells come from a pool,
 * so several tests check which instances are reused and how many copies exist. CellTests needs no
 * table: it sets payloads directly on single cells and checks text, icon, equality and update
 * events.
 */
using Vector2 = System.Numerics.Vector2;
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace Toolkit.Tests;

public class FixedTableViewTests
{
    /// <summary>
    /// Slots compares positions by exact equality, so the table must place cells and buttons at
    /// precisely these values.
    /// </summary>
    private static readonly Vector2[] FivePositions = [new(-200, 0), new(-100, 0), new(0, 0), new(100, 0), new(200, 0)];

    private readonly UiKit _Ui = new();
    private readonly FixedTableView _Table;
    private readonly ButtonView _Prev;
    private readonly ButtonView _Next;
    private readonly TextDataView _Template;
    /// <summary>
    /// Holds the page number at each Updated event, so a test can check both how often the table
    /// reported and which page it was on.
    /// </summary>
    private readonly List<int> _Updates = new();

    /// <summary>
    /// The test runner uses this constructor. The private one lets a test build a second fixture
    /// with its own scene and other slots.
    /// </summary>
    public FixedTableViewTests() : this(FivePositions, 0, 4)
    {
    }

    private FixedTableViewTests(Vector2[] positions, int prev, int next)
    {
        _Table = SceneKit.UiView<FixedTableView>(_Ui.Scene, "table", _Ui.Canvas, Vector2.Zero, new Vector2(600, 200));
        var container = SceneKit.UiView<ContainerView>(_Ui.Scene, "container", _Table.Object, Vector2.Zero, new Vector2(600, 200));
        _Prev = _Ui.Button<ButtonView>("prev", Vector2.Zero, Rgba.White, parent: _Table.Object);
        _Next = _Ui.Button<ButtonView>("next", Vector2.Zero, Rgba.White, parent: _Table.Object);
        var cell = _Ui.Rect("cell", Vector2.Zero, new Vector2(80, 80), _Table.Object);
        cell.Add<UiText>();
        _Template = cell.Add<TextDataView>();
        // The template stays in the scene but switched off. Counts of cells below leave it out by
        // reference or by its inactive state.
        cell.Active = false;
        SceneBinder.Set(_Table, "_positions", positions);
        SceneBinder.Set(_Table, "_prevIndex", prev);
        SceneBinder.Set(_Table, "_nextIndex", next);
        SceneBinder.Set(_Table, "_prevButton", _Prev);
        SceneBinder.Set(_Table, "_nextButton", _Next);
        SceneBinder.Set(_Table, "_containerView", container);
        SceneBinder.Set(_Table, "_dataViewInst", _Template);
        _Table.Updated += t => _Updates.Add(t.CurrentListIndex);
        _Ui.Start();
    }

    private static ActionList<Data> Numbers(int count)
    {
        var list = new ActionList<Data>();
        for (int i = 0; i < count; i++)
            list.Add(new IntData(i));
        return list;
    }

    /// <summary>What each slot shows: P and N for the buttons, the element's number, or - for nothing.</summary>
    private string Slots()
    {
        var positions = FivePositions;
        var slots = new string[positions.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = "-";
            if (_Prev.Object.Active && _Prev.LocalCenter == positions[i])
                slots[i] = "P";
            if (_Next.Object.Active && _Next.LocalCenter == positions[i])
                slots[i] = "N";
        }
        // Cells are written after the buttons. One that stands on no slot gives index -1, and the
        // write then throws and fails the test.
        for (int c = 0; c < _Table.ActiveElementsAmount; c++)
        {
            var cell = _Table[c];
            Assert.True(cell.Object.Active);
            // Checks that copies are put into the container, although the template itself is a
            // child of the table.
            Assert.Same(_Table.Object.Children.Single(o => o.Name == "container"), cell.Object.Parent);
            int slot = Array.IndexOf(positions, cell.LocalCenter);
            slots[slot] = cell.Object.Get<UiText>()!.Text;
        }
        return string.Join(",", slots);
    }

    /// <summary>
    /// Hidden cells waiting in the pool count as well, so this tells how many copies were made, not
    /// how many are shown.
    /// </summary>
    private int CellCopies() => _Ui.Scene.Components.OfType<TextDataView>().Count(v => !ReferenceEquals(v, _Template));

    /// <summary>
    /// Page 0 has no previous button and holds all elements if they fit into five slots, otherwise
    /// four and the next button. Later pages give the first slot to the previous button and, while
    /// more follow, the last to the next one, which leaves three elements. Page p &gt; 0 thus
    /// starts at element 4 + 3·(p - 1): page 2 at 7, page 3 at 10. The last case asks for a page
    /// past the end: it isn't clamped, and shows just the previous button.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "0,1,2,3,N")]
    [InlineData(9, 1, "P,4,5,6,N")]
    [InlineData(9, 2, "P,7,8,-,-")]
    [InlineData(5, 0, "0,1,2,3,4")]
    [InlineData(4, 0, "0,1,2,3,-")]
    [InlineData(0, 0, "-,-,-,-,-")]
    [InlineData(6, 0, "0,1,2,3,N")]
    [InlineData(6, 1, "P,4,5,-,-")]
    [InlineData(13, 2, "P,7,8,9,N")]
    [InlineData(13, 3, "P,10,11,12,-")]
    [InlineData(5, 3, "P,-,-,-,-")]
    public void Pages_fill_the_slots_around_the_buttons(int count, int page, string expected)
    {
        _Table.Init(Numbers(count));

        _Table.UpdateView(page);

        Assert.Equal(expected, Slots());
        Assert.Equal(page, _Table.CurrentListIndex);
        Assert.Equal(5, _Table.MaxElementsAmount);
    }

    [Fact]
    public void The_buttons_page_through_a_long_list_reusing_pooled_cells()
    {
        _Table.Init(Numbers(13));
        Assert.Equal("0,1,2,3,N", Slots());
        // Kept to compare instances after paging forth and back.
        var firstPage = Enumerable.Range(0, 4).Select(i => _Table[i]).ToList();

        _Ui.Driver.Click(_Next);
        Assert.Equal("P,4,5,6,N", Slots());
        _Ui.Driver.Click(_Next);
        Assert.Equal("P,7,8,9,N", Slots());
        _Ui.Driver.Click(_Next);
        Assert.Equal("P,10,11,12,-", Slots());
        _Ui.Driver.Click(_Prev);
        _Ui.Driver.Click(_Prev);
        _Ui.Driver.Click(_Prev);

        Assert.Equal("0,1,2,3,N", Slots());
        // The first 0 comes from Init, the rest from the six clicks.
        Assert.Equal([0, 1, 2, 3, 2, 1, 0], _Updates);
        // No page here shows more than four elements, so four copies serve all of them.
        Assert.Equal(4, CellCopies());
        // The same cells return, but the pool may hand them out in another order, so both sides
        // are sorted by id before comparing.
        Assert.Equal(firstPage.OrderBy(c => c.Object.InstanceId), Enumerable.Range(0, 4).Select(i => _Table[i]).OrderBy(c => c.Object.InstanceId));
    }

    [Fact]
    public void Cells_going_back_to_the_pool_are_hidden_and_the_last_released_is_reused_first_with_its_new_payload()
    {
        _Table.Init(Numbers(9));
        // The last cell of the full page, which is the last to go back to the pool when the page
        // changes.
        var released = _Table[3];

        _Table.UpdateView(2);

        Assert.Equal("P,7,8,-,-", Slots());
        Assert.Equal(4, CellCopies());
        var hidden = _Ui.Scene.Components.OfType<TextDataView>().Where(v => !ReferenceEquals(v, _Template) && !v.Object.Active).ToList();
        // Page 2 shows elements 7 and 8, so two of the four cells stay in the pool.
        Assert.Equal(2, hidden.Count);
        // The pool works last in, first out: the cell released last becomes the first of the new
        // page and must carry the new payload, 7, instead of 3.
        Assert.Same(released, _Table[0]);
        Assert.Equal(7, ((IntData)_Table[0].Data!).Value);
    }

    [Fact]
    public void Adding_an_element_rebuilds_the_page_shown_and_reports_it()
    {
        var list = Numbers(4);
        _Table.Init(list);
        _Updates.Clear();

        list.Add(new IntData(4));
        // Five elements fill the five slots exactly, so no next button is needed.
        Assert.Equal("0,1,2,3,4", Slots());
        list.Add(new IntData(5));

        // The sixth element forces the next button in; it takes the last slot, and element 4 moves
        // to the next page.
        Assert.Equal("0,1,2,3,N", Slots());
        Assert.Equal([0, 0], _Updates);
    }

    [Fact]
    public void Clearing_the_list_empties_the_page_and_leaves_the_buttons()
    {
        var list = Numbers(9);
        _Table.Init(list);
        _Table.UpdateView(1);
        _Updates.Clear();

        list.Clear();

        Assert.Equal(0, _Table.ActiveElementsAmount);
        // Clearing gives back the cells but doesn't rebuild the page: both buttons stay where they
        // were, and no Updated event is raised.
        Assert.Equal("P,-,-,-,N", Slots());
        Assert.Empty(_Updates);
        Assert.Equal(0, _Ui.Scene.Components.OfType<TextDataView>().Count(v => v.Object.Active));
    }

    [Fact]
    public void Init_with_the_list_shown_changes_nothing()
    {
        var list = Numbers(3);
        _Table.Init(list);
        var cell = _Table[0];
        _Updates.Clear();

        // Binding a different list empties the old one, as the next test shows. With the same list
        // that would destroy the data to be shown, hence the count check at the end.
        _Table.Init(list);

        Assert.Empty(_Updates);
        Assert.Same(cell, _Table[0]);
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void A_second_init_gives_the_old_cells_back_and_empties_the_old_list()
    {
        var old = Numbers(4);
        _Table.Init(old);
        var fresh = Numbers(2);

        _Table.Init(fresh);

        Assert.Equal(0, old.Count);
        Assert.Equal("0,1,-,-,-", Slots());
        // The two cells of the new list come from the pool of four, so no further copy is made.
        Assert.Equal(4, CellCopies());
        Assert.Equal(2, _Ui.Scene.Components.OfType<TextDataView>().Count(v => v.Object.Active));
        // The table no longer follows the old list, so filling it again doesn't change the page.
        old.Add(new IntData(9));
        Assert.Equal("0,1,-,-,-", Slots());
    }

    [Fact]
    public void Cells_are_found_by_payload_and_position_on_the_page_shown_only()
    {
        var list = Numbers(9);
        _Table.Init(list);
        // Element 5 lies on page 1, which holds 4, 5 and 6, so it has no cell until that page is
        // shown and then has index 1.
        var onPageOne = list[5];

        Assert.Null(_Table.GetDataView(onPageOne));
        _Table.UpdateView(1);
        var cell = _Table.GetDataView(onPageOne);

        Assert.NotNull(cell);
        Assert.Equal(1, _Table.GetIndex(cell));
        // The template is a cell of the right type but not on the page, so it isn't found.
        Assert.Equal(-1, _Table.GetIndex(_Template));
        // The index runs over the cells of the page shown, three here, and not over the nine
        // elements of the list.
        Assert.Throws<ArgumentOutOfRangeException>(() => _Table[3]);
    }

    [Fact]
    public void One_payload_standing_twice_on_a_page_keeps_its_first_cell()
    {
        var same = new IntData(7);
        var list = new ActionList<Data>();
        // The same object stands in the list twice. Both places get a cell, and the lookup by
        // payload must settle on one without failing on the repeat.
        list.AddRange([same, new IntData(1), same]);

        _Table.Init(list);

        Assert.Equal("7,1,7,-,-", Slots());
        Assert.Same(_Table[0], _Table.GetDataView(same));
    }

    /// <summary>
    /// The cases are too few slots, both buttons on one slot, and a next index just past the last
    /// slot, since 5 slots allow 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 0, 5)]
    public void A_table_without_room_for_both_buttons_and_an_element_fails_clearly(int slots, int prev, int next)
    {
        // Building and starting the scene must succeed with such slots; the error is due at Init,
        // with a message that names the table.
        var table = new FixedTableViewTests(FivePositions.Take(slots).ToArray(), prev, next)._Table;

        var e = Assert.ThrowsAny<Exception>(() => table.Init(Numbers(9)));

        Assert.Contains("FixedTableView 'table' needs at least 3 slot positions", e.Message);
    }
}

public class CellTests
{
    private readonly Scene _Scene = new();

    /// <summary>
    /// A payload that is neither number nor text and equals only itself. Touch raises the update
    /// event on demand.
    /// </summary>
    private sealed class Payload : Data
    {
        public override bool IsEqual(Data? data) => ReferenceEquals(this, data);

        public void Touch() => FireUpdatedEvent();
    }

    private TextDataView TextCell()
    {
        var o = SceneKit.UiObject(_Scene, "cell", null, Vector2.Zero, new Vector2(10, 10));
        // A known starting text shows whether a payload left the text alone.
        o.Add<UiText>().Text = "before";
        return o.Add<TextDataView>();
    }

    [Fact]
    public void A_text_cell_shows_numbers_and_texts_and_keeps_its_text_for_other_payloads()
    {
        var cell = TextCell();
        var text = cell.Object.Get<UiText>()!;

        cell.Data = new Payload();
        Assert.Equal("before", text.Text);
        cell.Data = new IntData(7);
        Assert.Equal("7", text.Text);
        cell.Data = new TextData("seven");
        Assert.Equal("seven", text.Text);
        // Null is stored as the payload but doesn't wipe the text, so a cell given back keeps its
        // last text.
        cell.Data = null;

        Assert.Equal("seven", text.Text);
        Assert.Null(cell.Data);
    }

    [Fact]
    public void Node_payloads_pass_on_the_updates_of_the_node_data_once_each()
    {
        var inner = new Payload();
        var node = new DataNode(inner);
        var a = new NodeData(node);
        var b = new NodeData(node);
        int updates = 0;
        // The event must carry the wrapper as its sender, not the inner payload that changed.
        a.Updated += d => { Assert.Same(a, d); updates++; };
        b.Updated += _ => updates++;

        // The update travels from the payload through the shared node to both wrappers. Each
        // passes it on once, so the count is 2.
        inner.Touch();

        Assert.Equal(2, updates);
        // Wrappers are equal when they stand for the same node. Another node with the same payload
        // isn't equal, nor is the payload itself.
        Assert.True(a.IsEqual(b));
        Assert.False(a.IsEqual(new NodeData(new DataNode(inner))));
        Assert.False(a.IsEqual(inner));
    }

    [Fact]
    public void A_tree_cell_shows_the_node_text_with_a_file_icon_for_leaves_and_a_folder_icon_otherwise()
    {
        var o = SceneKit.UiObject(_Scene, "row", null, Vector2.Zero, new Vector2(100, 20));
        var image = SceneKit.UiObject(_Scene, "icon", o, Vector2.Zero, new Vector2(20, 20));
        image.Add<UiImage>();
        var caption = SceneKit.UiObject(_Scene, "caption", o, Vector2.Zero, new Vector2(80, 20));
        caption.Add<UiText>();
        var row = o.Add<TreeDataView>();
        Platform.Assets.Sprite folder = SceneKit.Sprite(8, 8, name: "folder"), file = SceneKit.Sprite(8, 8, name: "file");
        // The views and icons are bound before the first payload, because setting Data fills the
        // row at once.
        SceneBinder.Set(row, "_imageView", image.Add<ImageGeomView>());
        SceneBinder.Set(row, "_captionView", caption.Add<TextView>());
        SceneBinder.Set(row, "_folderIcon", folder);
        SceneBinder.Set(row, "_fileIcon", file);

        row.Data = new NodeData(new DataLeaf(new TextData("notes.txt")));
        Assert.Equal("notes.txt", caption.Get<UiText>()!.Text);
        Assert.Same(file, image.Get<UiImage>()!.Sprite);
        // Nothing in this test sets the flag, so it comes from showing the icon.
        Assert.True(image.Get<UiImage>()!.PreserveAspect);

        // The same row gets a second payload, which must replace both icon and caption, as happens
        // when a cell is reused.
        row.Data = new NodeData(new DataNode(new TextData("docs")));
        Assert.Same(folder, image.Get<UiImage>()!.Sprite);
        Assert.Equal("docs", caption.Get<UiText>()!.Text);
    }
}
