/*
 * DataTree passes parent then child, except for AncestorSet, which gets the descendant first.
 */
namespace Brem.BremLib;

public delegate void NodesTreeAction(ITree tree, INode? node0, INode? node1);
