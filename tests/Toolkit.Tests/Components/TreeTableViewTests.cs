/*
 * Tests the tree browser, which shows the children of one opened folder as rows of a scrolling
 * table. The constructor builds the browser with its table, scrollbar and pointer area group and
 * logs its events to _Events, but leaves starting the scene to each test, since Init may come
 * before or after the start. Tests then fill _Tree, call Init, press rows through the simulated
 * pointer and compare the captions that Rows returns in shown order. A press on a folder opens it,
 * a press on the ".." row goes back up, and a left press on a leaf selects it.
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
    private readonly UiKit _Ui = new();
    private readonly TreeTableView _Browser;
    private readonly ScrollbarView _Scrollbar;
    private readonly DataTree _Tree = new(new DataNodeFactory(), new TextData("root"));
    private readonly List<string> _Events = new();

    public TreeTableViewTests()
    {
        _Browser = SceneKit.UiView<TreeTableView>(_Ui.Scene, "browser", _Ui.Canvas, Vector2.Zero, new Vector2(300, 300));
        var tableObject = _Ui.Rect("browser/table", Vector2.Zero, new Vector2(300, 300), _Browser.Object);
        tableObject.Add<UiClip>();
        var table = tableObject.Add<ActionListTableView>();
        _Scrollbar = Scrollbar(_Ui, _Ui.Canvas);
        // Rows 280 wide with margins of 10 fill the width of 300 exactly, so the table has a
        // single column.
        Bind(table, ("_dataViewInst", RowTemplate()), ("_containerView", Container(_Ui, tableObject, new Vector2(300, 300))),
            ("_scrollbarView", _Scrollbar), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        var group = _Ui.Rect("browser/group", Vector2.Zero, new Vector2(1, 1), _Browser.Object).Add<GroupPointeredAreaView>();
        Bind(_Browser, ("_actionListTableView", table), ("_groupPointeredAreaView", group));
        // The handler reads OpenedNode, so the browser must have set it before it raises the
        // event.
        _Browser.NodeOpened += _ => _Events.Add("opened " + Caption(_Browser.OpenedNode!));
        _Browser.NodeSelected += (_, node, type) => _Events.Add($"selected {Caption(node)} {(int)type}");
        _Browser.NodeDeselected += (_, node, type) => _Events.Add($"deselected {Caption(node)} {(int)type}");
    }

    /// <summary>A 280 × 40 row: a pointer area with its image, a caption and an icon.</summary>
    private TreeDataView RowTemplate()
    {
        var o = _Ui.Rect("row", Vector2.Zero, new Vector2(280, 40));
        var image = o.Add<UiImage>();
        var row = o.Add<TreeDataView>();
        Bind(o.Add<PointeredAreaView>(), ("_img", image));
        var caption = _Ui.Rect("row/caption", Vector2.Zero, new Vector2(200, 40), o);
        // The caption and icon lie on top of the row and would otherwise take its hits; presses
        // and hit tests must land on the row object itself.
        caption.Add<UiText>().CatchesHits = false;
        var icon = _Ui.Rect("row/icon", new Vector2(-120, 0), new Vector2(30, 30), o);
        icon.Add<UiImage>().CatchesHits = false;
        Bind(row, ("_captionView", caption.Add<TextView>()), ("_imageView", icon.Add<ImageGeomView>()));
        // The template is only a model for the rows, so it is switched off to be neither drawn nor
        // hit.
        o.Active = false;
        return row;
    }

    /// <summary>
    /// Works only for nodes that hold TextData; the casts throw for anything else.
    /// </summary>
    private static string Caption(INode node) => ((TextData)((DataNode)node).Data!).Value!;

    /// <summary>
    /// Reads the payloads from the row objects, not from the tree, so it shows what the table
    /// really holds and in which order.
    /// </summary>
    private string Rows() => string.Join(",", _Browser.Nodes.Select(c => c.Object.Get<TreeDataView>()!.Data).Cast<NodeData>().Select(d => Caption(d.Node)));

    /// <summary>
    /// A row belongs to the folder shown now, so look it up again after another folder is opened.
    /// </summary>
    private PointeredAreaView Row(string caption) => _Browser.GetAreaView(NodeCalled(caption))!;

    /// <summary>
    /// Searches the tree first and then the rows shown. The first match wins, so captions a test
    /// looks up should be unique; an unknown one throws.
    /// </summary>
    private INode NodeCalled(string caption) => _Tree.Nodes.Concat(_Browser.Nodes.Select(c => ((NodeData)c.Data!).Node))
        .First(n => Caption(n) == caption);

    private void Press(PointeredAreaView row, PointerButton button = PointerButton.Left)
    {
        _Ui.Driver.MoveTo(_Ui.Driver.ScreenPointOf(row.Object));
        _Ui.Driver.PointerDown(button);
        _Ui.Driver.PointerUp(button);
    }

    private (INode c, INode a, INode b) RootWithThree()
    {
        // A null parent puts the node under the root. The nodes go in as b, a, c, so the expected
        // order c, a, b can't come from insertion order.
        var b = _Tree.AddLeaf(null, new TextData("b"));
        var a = _Tree.AddLeaf(null, new TextData("a"));
        var c = _Tree.AddNode(null, new TextData("c"));
        return (c, a, b);
    }

    [Fact]
    public void Folders_come_first_then_captions_in_order_and_the_root_has_no_parent_row()
    {
        RootWithThree();
        // Filled before the scene starts: the rows must still reach the area group.
        _Browser.Init(_Tree, null, null);
        _Ui.Start();

        Assert.Equal("c,a,b", Rows());
        Assert.Equal(3, _Browser.ElementsAmount);
        // Starting the scene after Init must not open the root a second time.
        Assert.Equal(["opened root"], _Events);
    }

    [Fact]
    public void Pressing_a_folder_opens_it_with_the_parent_row_among_the_folders_and_pressing_that_goes_back()
    {
        var (c, _, _) = RootWithThree();
        _Tree.AddLeaf(c, new TextData("m"));
        // The folders go in out of order, zz before ab, so that sorting shows.
        _Tree.AddNode(c, new TextData("zz"));
        _Tree.AddNode(c, new TextData("ab"));
        _Ui.Start();
        _Browser.Init(_Tree, null, null);

        Press(Row("c"));
        // The parent row sorts with the folders, and ".." comes before letters, so it leads.
        Assert.Equal("..,ab,zz,m", Rows());
        Assert.Same(c, _Browser.OpenedNode);

        Press(_Browser[0]);
        Assert.Equal("c,a,b", Rows());
        Assert.Equal(["opened root", "opened c", "opened root"], _Events);
    }

    [Fact]
    public void The_set_root_shows_no_parent_row_and_ignored_nodes_are_never_shown()
    {
        var (c, a, _) = RootWithThree();
        _Tree.AddLeaf(c, new TextData("m"));
        _Ui.Start();

        _Browser.Init(_Tree, c, null);
        // The folder c has a parent in the tree, but as the set root it is the top of what can be
        // browsed.
        Assert.Equal("m", Rows());

        // A null root goes back to the root of the tree, and the ignored leaf a drops out of the
        // rows.
        _Browser.SetData(null, [a]);
        Assert.Equal("c,b", Rows());
    }

    [Theory]
    [InlineData(false, "selected a 4")]
    [InlineData(true, "selected a 4,deselected a 4")]
    public void A_left_press_selects_a_leaf_and_a_second_one_deselects_it_only_when_allowed(bool allowDeselect, string expected)
    {
        RootWithThree();
        Bind(_Browser, ("_allowDeselect", allowDeselect));
        _Ui.Start();
        _Browser.Init(_Tree, null, null);
        // Drops "opened root", so only selection events are compared.
        _Events.Clear();
        var row = Row("a");

        // The right button must leave no event, so the log starts with the left press.
        Press(row, PointerButton.Right);
        Press(row);
        Assert.Equal(new Platform.Core.Rgba(1, 0, 0, 1), row.Object.Get<UiImage>()!.Color);
        Press(row);

        Assert.Equal(expected, string.Join(",", _Events));
    }

    [Fact]
    public void Rows_follow_the_tree_under_the_opened_folder_only()
    {
        var (c, _, _) = RootWithThree();
        _Ui.Start();
        _Browser.Init(_Tree, null, null);

        var d = _Tree.AddNode(null, new TextData("d"));
        // The new folder takes its sorted place after c and before the leaves, without a new Init.
        Assert.Equal("c,d,a,b", Rows());
        // The leaf is added to a closed folder: no row now, but it appears once c is opened below.
        _Tree.AddLeaf(c, new TextData("hidden"));
        Assert.Equal("c,d,a,b", Rows());

        _Tree.RemoveNode(d);
        Assert.Equal("c,a,b", Rows());
        Assert.Equal(3, _Browser.ElementsAmount);

        Press(Row("c"));
        Assert.Equal("..,hidden", Rows());
    }

    [Fact]
    public void Focusing_a_node_in_another_folder_opens_it_and_scrolls_its_row_into_view()
    {
        var (c, _, _) = RootWithThree();
        INode last = c;
        for (int i = 0; i < 20; i++)
            last = _Tree.AddLeaf(c, new TextData($"l{i:00}"));
        _Ui.Start();
        _Browser.Init(_Tree, null, null);

        // With the parent row there are 21 rows, 21·40 + 20·10 + 20 = 1060 high in a view of 300,
        // so the last one needs scrolling.
        var row = _Browser.FocusOn(last);

        Assert.Same(c, _Browser.OpenedNode);
        Assert.NotNull(row);
        Assert.True(_Scrollbar.Value01 > 0f);
        Assert.Same(row!.Object, _Ui.Scene.Pointer.HitTest(_Ui.Driver.ScreenPointOf(row.Object))?.Object);
        // Returns false because the containing folder is already the opened one.
        Assert.False(_Browser.OpenContainingFolder(last));
    }

    [Fact]
    public void A_very_deep_tree_is_browsed_one_level_at_a_time()
    {
        INode node = _Tree.RootNode;
        // A walk that used one stack frame per level could overflow the stack at this depth.
        for (int i = 0; i < 50_000; i++)
            node = _Tree.AddNode(node, new TextData("n" + i));
        _Ui.Start();
        _Browser.Init(_Tree, null, null);

        _Browser.FocusOn(node);

        // The opened folder is n49998, the parent of the focused node, so the rows are the way
        // back and its one child.
        Assert.Equal("..,n49999", Rows());
        // The first descendant is n0. Its folder is the root, which isn't open yet, so the call
        // returns true, and no parent row is shown there.
        Assert.True(_Browser.OpenContainingFolder(_Tree.Descendants(_Tree.RootNode)[0]));
        Assert.Equal("n0", Rows());
    }

    [Fact]
    public void The_default_order_needs_tree_rows_with_texts()
    {
        var comparer = new TreeTableViewComparerDefault();
        // First the payloads aren't NodeData at all; on the next line they are, but their nodes
        // hold numbers instead of text. Both fail with an exception rather than falling back to
        // some order.
        Assert.Throws<NullReferenceException>(() => comparer.Compare(new IntData(1), new IntData(2)));
        Assert.Throws<NullReferenceException>(() => comparer.Compare(new NodeData(new DataNode(new IntData(1))), new NodeData(new DataNode(new IntData(2)))));
    }
}
