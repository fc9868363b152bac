/*
 * Contract for a tree of payload nodes that reports its structural changes through events.
 */
namespace Brem.BremLib;

public interface ITree
{
    event NodesTreeAction? NodeAdded;

    event NodesTreeAction? NodeRemoved;

    event NodesTreeAction? AncestorSet;

    event NodesTreeAction? ChildRemoved;

    event NodesTreeAction? ChildAdded;

    int NodesAmount { get; }

    INode RootNode { get; }

    ICollection<INode> Nodes { get; }

    /// <summary>
    /// DataTree takes a null ancestor as the root.
    /// </summary>
    INode AddNode(INode? ancestor, Data? data);

    ILeaf AddLeaf(INode? ancestor, Data? data);

    void RemoveNode(INode node);

    void SetAncestor(INode descendant, INode ancestor);

    /// <summary>
    /// In DataTree the root has no parent, so it yields null.
    /// </summary>
    INode? Ancestor(INode node);

    INode[] Descendants(INode node);
}
