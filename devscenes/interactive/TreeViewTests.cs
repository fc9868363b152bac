/*
 * Fills a tree partly before and partly after the view is bound to it, so the view has to take in
 * existing nodes as well as later changes. The buttons then alter the same tree through one method
 * that logs the node count around the change.
 */
using System.Globalization;
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// A tree of text nodes in a tree table; four buttons add and remove nodes and log the node count before
/// and after each change.
/// </summary>
public class TreeViewTests : SceneComponent
{
    [SceneField]
    private TreeTableView? _treeTableView = null;

    [SceneField]
    private ButtonView? _addButton0View = null;

    [SceneField]
    private ButtonView? _addButton1View = null;

    [SceneField]
    private ButtonView? _deleteButton0View = null;

    [SceneField]
    private ButtonView? _deleteButton1View = null;

    private ITree? _tree;
    /// <summary>
    /// Nodes kept from the start as targets for the buttons. Despite its name, the one for "Node 4"
    /// is made with AddNode and has children.
    /// </summary>
    private INode? _leaf3;
    private INode? _leaf4;
    private INode? _leaf14;
    private INode? _leaf15;

    public ITree? Tree => _tree;

    protected override void OnStart()
    {
        var tree = new DataTree(new DataNodeFactory<TextData>(), null);
        _tree = tree;
        // These five are in the tree before the view is bound; everything below is added to a tree
        // already on show.
        foreach (var text in new[] { "Node 0", "Node 1", "Node 17", "Node 16", "Node 2" })
            tree.AddLeaf(null, Text(text));
        _treeTableView!.Init(tree, null, null);

        _leaf3 = tree.AddLeaf(null, Text("Node 3"));
        tree.AddNode(null, Text("Node 11"));
        tree.AddNode(null, Text("Node 12"));
        _leaf4 = tree.AddNode(null, Text("Node 4"));
        tree.AddLeaf(_leaf4, Text("Node 5"));
        var node6 = tree.AddNode(_leaf4, Text("Node 6"));
        tree.AddLeaf(_leaf4, Text("Node 7"));
        _leaf15 = tree.AddNode(null, Text("Node 15"));
        // Goes into a nested branch after later top-level nodes exist, so additions do not come
        // only at the end of the tree.
        tree.AddLeaf(node6, Text("Node 8"));
        tree.AddNode(null, Text("Node 13"));
        tree.AddNode(node6, Text("Node 9"));
        tree.AddLeaf(node6, Text("Node 10"));
        _leaf14 = tree.AddNode(null, Text("Node 14"));
        // Repeats the text of an earlier node under the same parent.
        tree.AddNode(null, Text("Node 12"));

        _addButton0View!.Clicked += _ => Change(() => tree.AddLeaf(null, Text("Node 19")));
        _addButton1View!.Clicked += _ => Change(() => tree.AddLeaf(_leaf15, Text("Node 20")));
        // Takes out a whole branch: Node 4 with 5, 6 and 7 below it, and 8, 9 and 10 below Node 6.
        _deleteButton0View!.Clicked += _ => Change(() => tree.RemoveNode(_leaf4!));
        _deleteButton1View!.Clicked += _ => Change(() => tree.RemoveNode(_leaf3!));
    }

    /// <summary>
    /// The count is read again after the change has run, so the two numbers differ by what it added
    /// or removed. If the change throws, the second count and the end line are not written.
    /// </summary>
    private void Change(System.Action change)
    {
        var log = Services.Log;
        log.Info("=== START ===");
        log.Info(_tree!.NodesAmount.ToString(CultureInfo.InvariantCulture));
        change();
        log.Info(_tree.NodesAmount.ToString(CultureInfo.InvariantCulture));
        log.Info("==== END ====");
    }

    private static TextData Text(string text) => new() { Value = text };
}
