/*
 * Pins down how the tree grows, moves and deletes nodes, and which events it raises while doing
 * so. Most tests build a small tree from text payloads, attach an event log only after the setup,
 * perform one operation and then compare the child order, the node count and the log. Labels turn
 * nodes into their text, so that expected orders and events can be written as plain strings. A
 * recording factory is used where the order of released nodes matters. The last tests leave the
 * tree aside and look at node payloads and factories alone.
 */
using Brem.BremLib;

namespace Corelib.Tests.Tree;

using Data = Brem.BremLib.Data;

public class DataTreeTests
{
    /// <summary>
    /// Hands out real nodes and leaves but keeps the released ones in the order the tree gives them
    /// back, which is the only way these tests see the order of a deletion.
    /// </summary>
    private sealed class RecordingFactory : INodeFactory
    {
        public readonly List<INode> Released = new();

        public INode RequestNode(Data? data) => new DataNode(data);

        public ILeaf RequestLeaf(Data? data) => new DataLeaf(data);

        public void ReleaseNode(INode node) => Released.Add(node);
    }

    /// <summary>
    /// Whatever lacks a text payload comes out as "root", not just the real root. A test that
    /// compares labels must therefore give its other nodes a TextData, or they can't be told apart.
    /// </summary>
    private static string Label(INode? node) => node is DataNode { Data: TextData text } ? text.Value ?? "" : "root";

    /// <summary>
    /// Subscribes to the tree's events and returns a list that keeps filling as they fire.
    /// Operations done before this call leave no trace, so call it after the setup when only the
    /// later step matters. The two nodes are logged in the order the event passes them: parent then
    /// child for the add and remove events, child then new parent for AncestorSet.
    /// </summary>
    private static List<string> Record(DataTree tree)
    {
        var log = new List<string>();
        tree.NodeAdded += (_, a, b) => log.Add($"added {Label(a)} {Label(b)}");
        tree.NodeRemoved += (_, a, b) => log.Add($"removed {Label(a)} {Label(b)}");
        tree.ChildRemoved += (_, a, b) => log.Add($"child-removed {Label(a)} {Label(b)}");
        tree.AncestorSet += (_, a, b) => log.Add($"ancestor {Label(a)} {Label(b)}");
        tree.ChildAdded += (_, a, b) => log.Add($"child-added {Label(a)} {Label(b)}");
        return log;
    }

    private static string[] Children(DataTree tree, INode node) => tree.Descendants(node).Select(Label).ToArray();

    [Fact]
    public void NewTree_HoldsOnlyItsRoot()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        Assert.Equal(1, tree.NodesAmount);
        Assert.Empty(tree.Descendants(tree.RootNode));
        Assert.Empty(tree.Descendants());
        Assert.Null(tree.Ancestor(tree.RootNode));
        Assert.Same(tree.RootNode, tree.Nodes.Single());
    }

    [Fact]
    public void Growth_AppendsChildrenInOrderAndReportsEachAdd()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        List<string> log = Record(tree);

        // A null parent stands for the root: A becomes the root's first child, ahead of B, which
        // names the root explicitly.
        INode a = tree.AddNode(null, new TextData("A"));
        tree.AddNode(tree.RootNode, new TextData("B"));
        tree.AddLeaf(a, new TextData("C"));
        tree.AddNode(a, new TextData("D"));

        Assert.Equal(new[] { "A", "B" }, Children(tree, tree.RootNode));
        Assert.Equal(new[] { "C", "D" }, Children(tree, a));
        Assert.Same(tree.RootNode, tree.Ancestor(a));
        // The root counts as a node, so A, B, C and D make 5.
        Assert.Equal(5, tree.NodesAmount);
        Assert.Equal(new[] { "added root A", "added root B", "added A C", "added A D" }, log);
    }

    [Fact]
    public void Leaves_TakeNodesButNoLeaves()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        ILeaf leaf = tree.AddLeaf(null, new TextData("L"));

        // The refused leaf must not be counted: the total stays at 2, the root and L.
        Assert.Throws<Exception>(() => tree.AddLeaf(leaf, new TextData("X")));
        Assert.Equal(2, tree.NodesAmount);
        INode below = tree.AddNode(leaf, new TextData("N"));
        Assert.Same(leaf, tree.Ancestor(below));
    }

    [Fact]
    public void Deletion_DropsTheSubtreeTopFirstAndReportsOnce()
    {
        var factory = new RecordingFactory();
        var tree = new DataTree(factory, null);
        INode a = tree.AddNode(null, new TextData("A"));
        INode b = tree.AddNode(a, new TextData("B"));
        INode c = tree.AddNode(b, new TextData("C"));
        INode d = tree.AddLeaf(a, new TextData("D"));
        INode e = tree.AddNode(null, new TextData("E"));
        List<string> log = Record(tree);

        tree.RemoveNode(a);

        // Deletion goes depth first with parents ahead of children: C, which lies below B, is
        // released before B's sibling D. Level by level, the order would have been A, B, D, C.
        Assert.Equal(new[] { a, b, c, d }, factory.Released);
        Assert.Equal(2, tree.NodesAmount);
        // Only the top of the removed subtree is reported. A listener that tracks nodes has to
        // drop B, C and D by itself.
        Assert.Equal(new[] { "removed root A" }, log);
        Assert.Equal(new[] { "E" }, Children(tree, tree.RootNode));
        // Removed descendants are forgotten too, so asking for the ancestor of B fails just as it
        // would for a node that was never added.
        Assert.Throws<KeyNotFoundException>(() => tree.Ancestor(b));
        Assert.Same(tree.RootNode, tree.Ancestor(e));
    }

    [Fact]
    public void Deletion_OfTheRootOrAStrangerChangesNothing()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        tree.AddNode(null, new TextData("A"));
        List<string> log = Record(tree);

        var error = Assert.Throws<Exception>(() => tree.RemoveNode(tree.RootNode));
        Assert.Equal("Can't be deleted the root node", error.Message);
        Assert.Throws<KeyNotFoundException>(() => tree.RemoveNode(new DataNode(null)));
        // A parent from outside the tree is refused before anything is added, as the unchanged
        // count and the empty log below confirm.
        Assert.Throws<KeyNotFoundException>(() => tree.AddNode(new DataNode(null), null));

        Assert.Equal(2, tree.NodesAmount);
        Assert.Empty(log);
    }

    [Fact]
    public void Move_ToANewParentComesLastAndRaisesThreeEvents()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        INode a = tree.AddNode(null, new TextData("A"));
        INode b = tree.AddNode(null, new TextData("B"));
        tree.AddNode(b, new TextData("X"));
        INode c = tree.AddNode(a, new TextData("C"));
        List<string> log = Record(tree);

        tree.SetAncestor(c, b);

        // C is appended behind the child that B already had.
        Assert.Equal(new[] { "X", "C" }, Children(tree, b));
        Assert.Empty(tree.Descendants(a));
        // The events follow the move: the old parent loses the child, the child gets its new
        // ancestor, then the new parent gains the child. No NodeAdded or NodeRemoved fires,
        // because the node never leaves the tree.
        Assert.Equal(new[] { "child-removed A C", "ancestor C B", "child-added B C" }, log);
    }

    [Fact]
    public void Move_ToTheCurrentParentKeepsTheOrderAndStillReports()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        INode a = tree.AddNode(null, new TextData("A"));
        tree.AddNode(null, new TextData("B"));
        List<string> log = Record(tree);

        // A is already the root's first child. Taking it out and appending it would give B, A, so
        // this case must leave the child list alone, yet the same number of events as for a real
        // move is raised.
        tree.SetAncestor(a, tree.RootNode);

        Assert.Equal(new[] { "A", "B" }, Children(tree, tree.RootNode));
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Move_BelowItselfIsRefusedBeforeAnythingChanges()
    {
        var tree = new DataTree(new DataNodeFactory(), null);
        INode a = tree.AddNode(null, new TextData("A"));
        INode b = tree.AddNode(a, new TextData("B"));
        INode c = tree.AddNode(b, new TextData("C"));
        List<string> log = Record(tree);

        // The chain is root, A, B, C. Hanging A below C would close a loop that is cut off from
        // the root, so the move is refused.
        Assert.Equal("Node can not be moved below itself", Assert.Throws<Exception>(() => tree.SetAncestor(a, c)).Message);
        Assert.Throws<Exception>(() => tree.SetAncestor(a, a));
        // The root falls under the same rule, since A lies below it.
        Assert.Throws<Exception>(() => tree.SetAncestor(tree.RootNode, a));

        Assert.Same(tree.RootNode, tree.Ancestor(a));
        Assert.Same(b, tree.Ancestor(c));
        Assert.Empty(log);
        // Deleting A afterwards proves that the refused moves left the links whole: A, B and C go,
        // and only the root is left.
        tree.RemoveNode(a);
        Assert.Equal(1, tree.NodesAmount);
    }

    [Fact]
    public void VeryDeepTree_IsRemovedWithoutOverflowingTheStack()
    {
        var factory = new RecordingFactory();
        var tree = new DataTree(factory, null);
        INode top = tree.AddNode(null, null);
        INode node = top;
        // Builds a single chain, each node the only child of the one before. A removal that called
        // itself once per level would need 200,000 nested calls here.
        for (int i = 0; i < 200_000; i++) node = tree.AddNode(node, null);

        tree.RemoveNode(top);

        Assert.Equal(1, tree.NodesAmount);
        // The 200,000 nodes of the loop plus top itself.
        Assert.Equal(200_001, factory.Released.Count);
        Assert.Same(top, factory.Released[0]);
    }

    [Fact]
    public void NodePayload_KeepsTheOldObjectForAnEqualValue()
    {
        var first = new TextData("same");
        var node = new DataNode(first);

        // An equal value doesn't replace the stored object, so references to the first payload
        // stay valid. Null differs from it and is stored, as the next step shows.
        node.Data = new TextData("same");
        Assert.Same(first, node.Data);
        node.Data = null;
        Assert.Null(node.Data);
        Assert.Null(new DataLeaf(null).Data);
    }

    [Fact]
    public void Factories_FillPayloadsByTheirOwnRules()
    {
        var given = new TextData("t");
        Assert.Same(given, ((DataNode)new DataNodeFactory().RequestNode(given)).Data);
        Assert.Null(((DataNode)new DataNodeFactory().RequestNode(null)).Data);
        // The generic factory makes a payload of its own type when given null, whereas the plain
        // one above leaves it null.
        Assert.IsType<IntData>(((DataNode)new DataNodeFactory<IntData>().RequestNode(null)).Data);
        Assert.IsType<DataLeaf>(new DataNodeFactory<IntData>().RequestLeaf(null));
        // This factory ignores the payload it is given, and the node starts out empty.
        Assert.Null(((DataNode)new SaveableDataNodeFactory().RequestNode(given)).Data);
    }
}
