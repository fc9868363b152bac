/*
 * Checks the browser that shows one folder of a DataTree at a time as rows in a scrolling table.
 * The constructor wires browser, table, scrollbar and pointer group but leaves the scene
 * unstarted, so a test can fill the tree and call m_Ui.Start before or after Init. Tests then
 * press rows through the simulated pointer or call FocusOn, and compare the joined captions from
 * Rows with the texts collected in m_Events.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Input;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class TreeTableViewTests
{
    private readonly UiKit m_Ui = new();
    private readonly TreeTableView m_Browser;
    private readonly ScrollbarView m_Scrollbar;
    private readonly DataTree m_Tree = new(new DataNodeFactory(), new TextData("root"));
    private readonly List<string> m_Events = new();

    public TreeTableViewTests()
    {
        m_Browser = SceneKit.UiView<TreeTableView>(m_Ui.Scene, "browser", m_Ui.Canvas, Vector2.Zero, new Vector2(300, 300));
        var tableObject = m_Ui.Rect("browser/table", Vector2.Zero, new Vector2(300, 300), m_Browser.Object);
        tableObject.Add<UiClip>();
        var table = tableObject.Add<ActionListTableView>();
        m_Scrollbar = Scrollbar(m_Ui, m_Ui.Canvas);
        // Rows are 280 wide and the margins leave 300 - 20 = 280, so exactly one column fits and
        // the table reads as a list.
        Bind(table, ("_dataViewInst", RowTemplate()), ("_containerView", Container(m_Ui, tableObject, new Vector2(300, 300))),
            ("_scrollbarView", m_Scrollbar), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        var group = m_Ui.Rect("browser/group", Vector2.Zero, new Vector2(1, 1), m_Browser.Object).Add<GroupPointeredAreaView>();
        Bind(m_Browser, ("_actionListTableView", table), ("_groupPointeredAreaView", group));
        // The caption is read from OpenedNode inside the handler, so the log also shows that the
        // browser has switched folder by the time the event is raised.
        m_Browser.NodeOpened += _ => m_Events.Add("opened " + Caption(m_Browser.OpenedNode!));
        m_Browser.NodeSelected += (_, node, type) => m_Events.Add($"selected {Caption(node)} {(int)type}");
        m_Browser.NodeDeselected += (_, node, type) => m_Events.Add($"deselected {Caption(node)} {(int)type}");
    }

    /// <summary>A 280 × 40 row: a pointer area with its image, a caption and an icon.</summary>
    private TreeDataView RowTemplate()
    {
        var o = m_Ui.Rect("row", Vector2.Zero, new Vector2(280, 40));
        var image = o.Add<UiImage>();
        var row = o.Add<TreeDataView>();
        Bind(o.Add<PointeredAreaView>(), ("_img", image));
        var caption = m_Ui.Rect("row/caption", Vector2.Zero, new Vector2(200, 40), o);
        // Caption and icon let hits through, so a press anywhere on the row reaches the row's own
        // image and its pointer area.
        caption.Add<UiText>().CatchesHits = false;
        var icon = m_Ui.Rect("row/icon", new Vector2(-120, 0), new Vector2(30, 30), o);
        icon.Add<UiImage>().CatchesHits = false;
        Bind(row, ("_captionView", caption.Add<TextView>()), ("_imageView", icon.Add<ImageGeomView>()));
        // The template is only a pattern for copies and must not show up as a row itself.
        o.Active = false;
        return row;
    }

    /// <summary>
    /// Works only for a DataNode that carries TextData; the casts throw for any other node or
    /// payload.
    /// </summary>
    private static string Caption(INode node) => ((TextData)((DataNode)node).Data!).Value!;

    /// <summary>
    /// Captions in display order, joined by commas; the parent row carries a node of its own whose
    /// caption is "..".
    /// </summary>
    private string Rows() => string.Join(",", m_Browser.Nodes.Select(c => c.Object.Get<TreeDataView>()!.Data).Cast<NodeData>().Select(d => Caption(d.Node)));

    private PointeredAreaView Row(string caption) => m_Browser.GetAreaView(NodeCalled(caption))!;

    /// <summary>
    /// Searches the tree first and the shown rows after it, and the first match wins, so captions
    /// within a test should differ. First throws when nothing matches.
    /// </summary>
    private INode NodeCalled(string caption) => m_Tree.Nodes.Concat(m_Browser.Nodes.Select(c => ((NodeData)c.Data!).Node))
        .First(n => Caption(n) == caption);

    /// <summary>
    /// Goes through the screen position like a real pointer, so a row that is clipped away would
    /// not receive the press.
    /// </summary>
    private void Press(PointeredAreaView row, PointerButton button = PointerButton.Left)
    {
        m_Ui.Driver.MoveTo(m_Ui.Driver.ScreenPointOf(row.Object));
        m_Ui.Driver.PointerDown(button);
        m_Ui.Driver.PointerUp(button);
    }

    /// <summary>
    /// Adds b, a and the folder c in the reverse of the expected order, so a correct display can
    /// only come from sorting. A null parent puts them under the root.
    /// </summary>
    private (INode c, INode a, INode b) RootWithThree()
    {
        var b = m_Tree.AddLeaf(null, new TextData("b"));
        var a = m_Tree.AddLeaf(null, new TextData("a"));
        var c = m_Tree.AddNode(null, new TextData("c"));
        return (c, a, b);
    }

    [Fact]
    public void Folders_come_first_then_captions_in_order_and_the_root_has_no_parent_row()
    {
        RootWithThree();
        // Filled before the scene starts: the rows must still reach the area group.
        m_Browser.Init(m_Tree, null, null);
        m_Ui.Start();

        Assert.Equal("c,a,b", Rows());
        Assert.Equal(3, m_Browser.ElementsAmount);
        Assert.Equal(["opened root"], m_Events);
    }

    [Fact]
    public void Pressing_a_folder_opens_it_with_the_parent_row_among_the_folders_and_pressing_that_goes_back()
    {
        var (c, _, _) = RootWithThree();
        m_Tree.AddLeaf(c, new TextData("m"));
        m_Tree.AddNode(c, new TextData("zz"));
        m_Tree.AddNode(c, new TextData("ab"));
        // The children of c went in as m, zz, ab; the expected row order again owes nothing to
        // insertion.
        m_Ui.Start();
        m_Browser.Init(m_Tree, null, null);

        Press(Row("c"));
        Assert.Equal("..,ab,zz,m", Rows());
        Assert.Same(c, m_Browser.OpenedNode);

        // Taken by index because the parent row always sorts first here, ahead of the folders ab
        // and zz.
        Press(m_Browser[0]);
        Assert.Equal("c,a,b", Rows());
        Assert.Equal(["opened root", "opened c", "opened root"], m_Events);
    }

    [Fact]
    public void The_set_root_shows_no_parent_row_and_ignored_nodes_are_never_shown()
    {
        var (c, a, _) = RootWithThree();
        m_Tree.AddLeaf(c, new TextData("m"));
        m_Ui.Start();

        // With c given as the root there is nothing above it to go back to, so the ".." row is
        // missing although c has a parent in the tree.
        m_Browser.Init(m_Tree, c, null);
        Assert.Equal("m", Rows());

        // A null root falls back to the tree's own root, and the ignored leaf a is left out of its
        // rows.
        m_Browser.SetData(null, [a]);
        Assert.Equal("c,b", Rows());
    }

    [Theory]
    [InlineData(false, "selected a 4")]
    [InlineData(true, "selected a 4,deselected a 4")]
    public void A_left_press_selects_a_leaf_and_a_second_one_deselects_it_only_when_allowed(bool allowDeselect, string expected)
    {
        RootWithThree();
        Bind(m_Browser, ("_allowDeselect", allowDeselect));
        m_Ui.Start();
        m_Browser.Init(m_Tree, null, null);
        // Drops the "opened root" entry from Init so that only selection events are compared.
        m_Events.Clear();
        var row = Row("a");

        // A right press must log nothing; otherwise an extra entry would stand before the expected
        // ones.
        Press(row, PointerButton.Right);
        Press(row);
        // The selected row's image turns red, read before the second press can deselect it.
        Assert.Equal(new Platform.Core.Rgba(1, 0, 0, 1), row.Object.Get<UiImage>()!.Color);
        Press(row);

        Assert.Equal(expected, string.Join(",", m_Events));
    }

    [Fact]
    public void Rows_follow_the_tree_under_the_opened_folder_only()
    {
        var (c, _, _) = RootWithThree();
        m_Ui.Start();
        m_Browser.Init(m_Tree, null, null);

        // A new folder is sorted in behind c and ahead of the leaves, without reopening the root.
        var d = m_Tree.AddNode(null, new TextData("d"));
        Assert.Equal("c,d,a,b", Rows());
        // This leaf belongs to a closed folder, so the rows stay as they are until c is opened
        // below.
        m_Tree.AddLeaf(c, new TextData("hidden"));
        Assert.Equal("c,d,a,b", Rows());

        m_Tree.RemoveNode(d);
        Assert.Equal("c,a,b", Rows());
        Assert.Equal(3, m_Browser.ElementsAmount);

        Press(Row("c"));
        Assert.Equal("..,hidden", Rows());
    }

    [Fact]
    public void Focusing_a_node_in_another_folder_opens_it_and_scrolls_its_row_into_view()
    {
        var (c, _, _) = RootWithThree();
        INode last = c;
        for (int i = 0; i < 20; i++)
            last = m_Tree.AddLeaf(c, new TextData($"l{i:00}"));
        m_Ui.Start();
        m_Browser.Init(m_Tree, null, null);

        var row = m_Browser.FocusOn(last);

        Assert.Same(c, m_Browser.OpenedNode);
        Assert.NotNull(row);
        // Twenty leaves and the parent row take 21·40 + 20·10 + 20 = 1060 units against 300
        // visible, so the last row cannot be reached without scrolling.
        Assert.True(m_Scrollbar.Value01 > 0f);
        Assert.Same(row!.Object, m_Ui.Scene.Pointer.HitTest(m_Ui.Driver.ScreenPointOf(row.Object))?.Object);
        // False because the containing folder is already open; the deep tree test below gets true
        // when the folder changes.
        Assert.False(m_Browser.OpenContainingFolder(last));
    }

    [Fact]
    public void A_very_deep_tree_is_browsed_one_level_at_a_time()
    {
        INode node = m_Tree.RootNode;
        // Each node becomes the parent of the next, 50,000 levels deep; code that recursed once
        // per level would risk running out of stack.
        for (int i = 0; i < 50_000; i++)
            node = m_Tree.AddNode(node, new TextData("n" + i));
        m_Ui.Start();
        m_Browser.Init(m_Tree, null, null);

        m_Browser.FocusOn(node);

        // The folder that holds the innermost node is n49998, so the list has just the parent row
        // and n49999.
        Assert.Equal("..,n49999", Rows());
        // The first descendant is n0, directly under the root, so opening its folder jumps back to
        // the top, where no parent row is shown.
        Assert.True(m_Browser.OpenContainingFolder(m_Tree.Descendants(m_Tree.RootNode)[0]));
        Assert.Equal("n0", Rows());
    }

    [Fact]
    public void The_default_order_needs_tree_rows_with_texts()
    {
        var comparer = new TreeTableViewComparerDefault();
        // The comparer accepts neither payloads that are not NodeData nor, in the next case, nodes
        // whose data is not TextData; both throw instead of sorting arbitrarily.
        Assert.Throws<NullReferenceException>(() => comparer.Compare(new IntData(1), new IntData(2)));
        Assert.Throws<NullReferenceException>(() => comparer.Compare(new NodeData(new DataNode(new IntData(1))), new NodeData(new DataNode(new IntData(2)))));
    }
}
