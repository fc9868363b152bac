/*
 * Checks the paged table that shows elements in fixed slots, and the text and tree cells that
 * display payloads. The table tests build a scene with five slots and a previous and a next
 * button, bind a list with Init, turn pages by UpdateView or by clicks, and compare the picture
 * that Slots draws up. Cells are pooled, so several tests also count copies and check which ones
 * are active or reused. The cell tests need no running scene: they set Data on a single view and
 * read the resulting text or sprite at once.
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
    /// Slots 100 apart, from left to right; Slots looks positions up by exact equality, so the
    /// table has to place views on these very values.
    /// </summary>
    private static readonly Vector2[] FivePositions = [new(-200, 0), new(-100, 0), new(0, 0), new(100, 0), new(200, 0)];

    private readonly UiKit m_Ui = new();
    private readonly FixedTableView m_Table;
    private readonly ButtonView m_Prev;
    private readonly ButtonView m_Next;
    private readonly TextDataView m_Template;
    /// <summary>
    /// CurrentListIndex at each Updated event, which shows both how often the table reported and
    /// for which page.
    /// </summary>
    private readonly List<int> m_Updates = new();

    /// <summary>
    /// The test runner uses this constructor; buttons take the first and last slot.
    /// </summary>
    public FixedTableViewTests() : this(FivePositions, 0, 4)
    {
    }

    /// <summary>
    /// Private, so the runner does not see it; the test for bad layouts calls it with other slots
    /// and button indexes.
    /// </summary>
    private FixedTableViewTests(Vector2[] positions, int prev, int next)
    {
        m_Table = SceneKit.UiView<FixedTableView>(m_Ui.Scene, "table", m_Ui.Canvas, Vector2.Zero, new Vector2(600, 200));
        var container = SceneKit.UiView<ContainerView>(m_Ui.Scene, "container", m_Table.Object, Vector2.Zero, new Vector2(600, 200));
        m_Prev = m_Ui.Button<ButtonView>("prev", Vector2.Zero, Rgba.White, parent: m_Table.Object);
        m_Next = m_Ui.Button<ButtonView>("next", Vector2.Zero, Rgba.White, parent: m_Table.Object);
        var cell = m_Ui.Rect("cell", Vector2.Zero, new Vector2(80, 80), m_Table.Object);
        cell.Add<UiText>();
        m_Template = cell.Add<TextDataView>();
        // The template stays hidden; only its copies may become active.
        cell.Active = false;
        SceneBinder.Set(m_Table, "_positions", positions);
        SceneBinder.Set(m_Table, "_prevIndex", prev);
        SceneBinder.Set(m_Table, "_nextIndex", next);
        SceneBinder.Set(m_Table, "_prevButton", m_Prev);
        SceneBinder.Set(m_Table, "_nextButton", m_Next);
        SceneBinder.Set(m_Table, "_containerView", container);
        SceneBinder.Set(m_Table, "_dataViewInst", m_Template);
        m_Table.Updated += t => m_Updates.Add(t.CurrentListIndex);
        m_Ui.Start();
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
            // An inactive button leaves the dash, so a hidden P or N cannot be mistaken for a
            // shown one.
            slots[i] = "-";
            if (m_Prev.Object.Active && m_Prev.LocalCenter == positions[i])
                slots[i] = "P";
            if (m_Next.Object.Active && m_Next.LocalCenter == positions[i])
                slots[i] = "N";
        }
        for (int c = 0; c < m_Table.ActiveElementsAmount; c++)
        {
            var cell = m_Table[c];
            Assert.True(cell.Object.Active);
            // Copies have to sit under the container and not under the table, where the template
            // is.
            Assert.Same(m_Table.Object.Children.Single(o => o.Name == "container"), cell.Object.Parent);
            // A cell off the known positions gives -1, and the next line then throws, so misplaced
            // cells cannot go unnoticed.
            int slot = Array.IndexOf(positions, cell.LocalCenter);
            slots[slot] = cell.Object.Get<UiText>()!.Text;
        }
        return string.Join(",", slots);
    }

    /// <summary>
    /// Counts active and pooled copies alike, which makes it the number of cells ever created and
    /// still kept.
    /// </summary>
    private int CellCopies() => m_Ui.Scene.Components.OfType<TextDataView>().Count(v => !ReferenceEquals(v, m_Template));

    /// <summary>
    /// Page 0 has no P, so it holds four elements beside N, or five when that is all there are.
    /// Later pages hold three beside both buttons and start at 4 + 3·(page - 1): page 2 starts at 7
    /// and page 3 at 10. N goes away once the rest fits into the four slots after P. A page past
    /// the end, such as page 3 of five elements, shows P alone.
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
        m_Table.Init(Numbers(count));

        m_Table.UpdateView(page);

        Assert.Equal(expected, Slots());
        // The page asked for is kept even when it lies beyond the last element.
        Assert.Equal(page, m_Table.CurrentListIndex);
        Assert.Equal(5, m_Table.MaxElementsAmount);
    }

    [Fact]
    public void The_buttons_page_through_a_long_list_reusing_pooled_cells()
    {
        m_Table.Init(Numbers(13));
        Assert.Equal("0,1,2,3,N", Slots());
        // Keeps the cell objects themselves, to compare them after the round trip.
        var firstPage = Enumerable.Range(0, 4).Select(i => m_Table[i]).ToList();

        m_Ui.Driver.Click(m_Next);
        Assert.Equal("P,4,5,6,N", Slots());
        m_Ui.Driver.Click(m_Next);
        Assert.Equal("P,7,8,9,N", Slots());
        m_Ui.Driver.Click(m_Next);
        Assert.Equal("P,10,11,12,-", Slots());
        m_Ui.Driver.Click(m_Prev);
        m_Ui.Driver.Click(m_Prev);
        m_Ui.Driver.Click(m_Prev);

        Assert.Equal("0,1,2,3,N", Slots());
        // The leading 0 comes from Init; the six clicks add one entry each.
        Assert.Equal([0, 1, 2, 3, 2, 1, 0], m_Updates);
        // The first page needs four cells and later ones at most three, so nothing beyond the
        // first four is ever created.
        Assert.Equal(4, CellCopies());
        // Sorted by id because pooled cells may come back in another order; only the set has to be
        // the same.
        Assert.Equal(firstPage.OrderBy(c => c.Object.InstanceId), Enumerable.Range(0, 4).Select(i => m_Table[i]).OrderBy(c => c.Object.InstanceId));
    }

    [Fact]
    public void Cells_going_back_to_the_pool_are_hidden_and_the_last_released_is_reused_first_with_its_new_payload()
    {
        m_Table.Init(Numbers(9));
        // The cell in the last slot of page 0, which is the last to go back to the pool when the
        // page changes.
        var released = m_Table[3];

        m_Table.UpdateView(2);

        Assert.Equal("P,7,8,-,-", Slots());
        Assert.Equal(4, CellCopies());
        // Four cells were in use and page 2 needs two, so two remain in the pool, inactive.
        var hidden = m_Ui.Scene.Components.OfType<TextDataView>().Where(v => !ReferenceEquals(v, m_Template) && !v.Object.Active).ToList();
        Assert.Equal(2, hidden.Count);
        // The pool works last in, first out, so the cell that showed 3 now stands first and shows
        // 7.
        Assert.Same(released, m_Table[0]);
        Assert.Equal(7, ((IntData)m_Table[0].Data!).Value);
    }

    [Fact]
    public void Adding_an_element_rebuilds_the_page_shown_and_reports_it()
    {
        var list = Numbers(4);
        m_Table.Init(list);
        m_Updates.Clear();

        // The fifth element takes the slot where N would stand, since all five fit without
        // buttons.
        list.Add(new IntData(4));
        Assert.Equal("0,1,2,3,4", Slots());
        // With six elements N is needed again, so element 4 leaves the page to make room for it.
        list.Add(new IntData(5));

        Assert.Equal("0,1,2,3,N", Slots());
        Assert.Equal([0, 0], m_Updates);
    }

    [Fact]
    public void Clearing_the_list_empties_the_page_and_leaves_the_buttons()
    {
        var list = Numbers(9);
        m_Table.Init(list);
        m_Table.UpdateView(1);
        m_Updates.Clear();

        list.Clear();

        Assert.Equal(0, m_Table.ActiveElementsAmount);
        // Clearing releases the cells only: both buttons keep their state from page 1, and no
        // Updated event follows.
        Assert.Equal("P,-,-,-,N", Slots());
        Assert.Empty(m_Updates);
        Assert.Equal(0, m_Ui.Scene.Components.OfType<TextDataView>().Count(v => v.Object.Active));
    }

    [Fact]
    public void Init_with_the_list_shown_changes_nothing()
    {
        var list = Numbers(3);
        m_Table.Init(list);
        var cell = m_Table[0];
        m_Updates.Clear();

        // Binding the same list again is a no-op; it must not empty the list, as a change to
        // another list does.
        m_Table.Init(list);

        Assert.Empty(m_Updates);
        Assert.Same(cell, m_Table[0]);
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void A_second_init_gives_the_old_cells_back_and_empties_the_old_list()
    {
        var old = Numbers(4);
        m_Table.Init(old);
        var fresh = Numbers(2);

        m_Table.Init(fresh);

        // The table empties the list it lets go of, so a caller who still needs the elements has
        // to copy them first.
        Assert.Equal(0, old.Count);
        Assert.Equal("0,1,-,-,-", Slots());
        // Two of the four old cells serve the new list and the other two wait in the pool.
        Assert.Equal(4, CellCopies());
        Assert.Equal(2, m_Ui.Scene.Components.OfType<TextDataView>().Count(v => v.Object.Active));
        // The old list is no longer followed, so adding to it leaves the page alone.
        old.Add(new IntData(9));
        Assert.Equal("0,1,-,-,-", Slots());
    }

    [Fact]
    public void Cells_are_found_by_payload_and_position_on_the_page_shown_only()
    {
        var list = Numbers(9);
        m_Table.Init(list);
        var onPageOne = list[5];

        // Element 5 is in the list but page 0 ends at 3, so it has no cell yet.
        Assert.Null(m_Table.GetDataView(onPageOne));
        m_Table.UpdateView(1);
        var cell = m_Table.GetDataView(onPageOne);

        Assert.NotNull(cell);
        // Page 1 shows 4, 5 and 6, which gives element 5 index 1 within the page.
        Assert.Equal(1, m_Table.GetIndex(cell));
        Assert.Equal(-1, m_Table.GetIndex(m_Template));
        // Only three cells are in use on this page; the fourth, pooled copy is not reachable by
        // index.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Table[3]);
    }

    [Fact]
    public void One_payload_standing_twice_on_a_page_keeps_its_first_cell()
    {
        var same = new IntData(7);
        var list = new ActionList<Data>();
        list.AddRange([same, new IntData(1), same]);

        m_Table.Init(list);

        Assert.Equal("7,1,7,-,-", Slots());
        // Both cells show the payload, yet the lookup returns the earlier one; the second must not
        // replace it.
        Assert.Same(m_Table[0], m_Table.GetDataView(same));
    }

    /// <summary>
    /// Three ways to lack room: only two slots, both buttons on slot 2, and a next index of 5 where
    /// the last slot is 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 0, 5)]
    public void A_table_without_room_for_both_buttons_and_an_element_fails_clearly(int slots, int prev, int next)
    {
        var table = new FixedTableViewTests(FivePositions.Take(slots).ToArray(), prev, next).m_Table;

        // Building and starting the scene succeeds with the bad layout; the error comes at Init.
        // Only the message is checked, so the exception type may vary.
        var e = Assert.ThrowsAny<Exception>(() => table.Init(Numbers(9)));

        Assert.Contains("FixedTableView 'table' needs at least 3 slot positions", e.Message);
    }
}

/// <summary>
/// Covers the cells and payloads by themselves, on a bare Scene without the table or a started
/// UiKit.
/// </summary>
public class CellTests
{
    private readonly Scene m_Scene = new();

    /// <summary>
    /// A payload that is neither a number nor a text, equal only to itself; Touch lets a test raise
    /// the update event by hand.
    /// </summary>
    private sealed class Payload : Data
    {
        public override bool IsEqual(Data? data) => ReferenceEquals(this, data);

        public void Touch() => FireUpdatedEvent();
    }

    private TextDataView TextCell()
    {
        var o = SceneKit.UiObject(m_Scene, "cell", null, Vector2.Zero, new Vector2(10, 10));
        // A known starting text shows whether a payload has left the label alone.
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
        // Null clears the cell's Data but not its label, so the last text stays visible.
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
        // The event has to hand over the NodeData that was subscribed to, not the inner payload
        // that changed.
        a.Updated += d => { Assert.Same(a, d); updates++; };
        b.Updated += _ => updates++;

        inner.Touch();

        // One change to the inner payload reaches both wrappers once each, which makes two.
        Assert.Equal(2, updates);
        // Wrappers are equal when they hold the same node; a different node with the same inner
        // data is not enough.
        Assert.True(a.IsEqual(b));
        Assert.False(a.IsEqual(new NodeData(new DataNode(inner))));
        Assert.False(a.IsEqual(inner));
    }

    [Fact]
    public void A_tree_cell_shows_the_node_text_with_a_file_icon_for_leaves_and_a_folder_icon_otherwise()
    {
        var o = SceneKit.UiObject(m_Scene, "row", null, Vector2.Zero, new Vector2(100, 20));
        var image = SceneKit.UiObject(m_Scene, "icon", o, Vector2.Zero, new Vector2(20, 20));
        image.Add<UiImage>();
        var caption = SceneKit.UiObject(m_Scene, "caption", o, Vector2.Zero, new Vector2(80, 20));
        caption.Add<UiText>();
        var row = o.Add<TreeDataView>();
        Platform.Assets.Sprite folder = SceneKit.Sprite(8, 8, name: "folder"), file = SceneKit.Sprite(8, 8, name: "file");
        SceneBinder.Set(row, "_imageView", image.Add<ImageGeomView>());
        SceneBinder.Set(row, "_captionView", caption.Add<TextView>());
        SceneBinder.Set(row, "_folderIcon", folder);
        SceneBinder.Set(row, "_fileIcon", file);

        // A DataLeaf selects the file icon and a DataNode, further down, the folder icon; the
        // caption text has no say in it.
        row.Data = new NodeData(new DataLeaf(new TextData("notes.txt")));
        Assert.Equal("notes.txt", caption.Get<UiText>()!.Text);
        Assert.Same(file, image.Get<UiImage>()!.Sprite);
        Assert.True(image.Get<UiImage>()!.PreserveAspect);

        // The same row is given a new payload, as happens with reused cells, so both icon and
        // caption must be replaced.
        row.Data = new NodeData(new DataNode(new TextData("docs")));
        Assert.Same(folder, image.Get<UiImage>()!.Sprite);
        Assert.Equal("docs", caption.Get<UiText>()!.Text);
    }
}
