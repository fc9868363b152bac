namespace Brem.BremLib;

/// <summary>
/// A tree of payload nodes made by an exchangeable factory. Every structural change is reported by an event
/// after it is complete. Walks over the tree use explicit stacks, so depth is limited by memory, not by the
/// call stack.
/// </summary>
public class DataTree : ITree
{
    /// <summary>The tree's own record of a node's place: its parent and its children in attachment order.</summary>
    public class WrapNode
    {
        public WrapNode(INode node)
        {
            Node = node;
        }

        public INode Node { get; }

        public WrapNode? Parent { get; private set; }

        public List<WrapNode> Childs { get; } = new();

        public void SetParent(WrapNode? parent)
        {
            if (parent == Parent) return;
            Parent?.Childs.Remove(this);
            Parent = parent;
            parent?.Childs.Add(this);
        }
    }

    protected readonly INodeFactory _NodeFactory;
    protected readonly Dictionary<INode, WrapNode> _Nodes = new(ReferenceEqualityComparer.Instance);
    protected WrapNode _RootWrapNode;

    public DataTree(INodeFactory nodeFactory, Data? rootNodeData)
    {
        _NodeFactory = nodeFactory;
        RootNode = nodeFactory.RequestNode(rootNodeData);
        _RootWrapNode = new WrapNode(RootNode);
        _Nodes.Add(RootNode, _RootWrapNode);
    }

    public virtual event NodesTreeAction? NodeAdded;

    public virtual event NodesTreeAction? NodeRemoved;

    public virtual event NodesTreeAction? AncestorSet;

    public virtual event NodesTreeAction? ChildRemoved;

    public virtual event NodesTreeAction? ChildAdded;

    public virtual int NodesAmount => _Nodes.Count;

    public virtual INode RootNode { get; protected set; }

    public virtual ICollection<INode> Nodes => _Nodes.Keys;

    /// <summary>Adds a node under the ancestor, or under the root when the ancestor is null.</summary>
    public virtual INode AddNode(INode? ancestor, Data? data)
    {
        WrapNode parent = WrapOf(ancestor);
        INode node = _NodeFactory.RequestNode(data);
        Attach(parent, node);
        return node;
    }

    public virtual ILeaf AddLeaf(INode? ancestor, Data? data)
    {
        Trace.Assert(ancestor is not ILeaf);
        WrapNode parent = WrapOf(ancestor);
        ILeaf leaf = _NodeFactory.RequestLeaf(data);
        Attach(parent, leaf);
        return leaf;
    }

    /// <summary>Drops the node with its whole subtree, releasing each node top first, and reports it once.</summary>
    public virtual void RemoveNode(INode node)
    {
        Trace.Assert(node != RootNode, "Can't be deleted the root node");
        WrapNode wrap = _Nodes[node];
        INode? formerParent = wrap.Parent?.Node;
        wrap.SetParent(null);
        var pending = new Stack<WrapNode>();
        pending.Push(wrap);
        while (pending.Count > 0)
        {
            WrapNode visited = pending.Pop();
            for (int i = visited.Childs.Count - 1; i >= 0; i--) pending.Push(visited.Childs[i]);
            if (visited.Node == RootNode) continue;
            _NodeFactory.ReleaseNode(visited.Node);
            _Nodes.Remove(visited.Node);
        }
        NodeRemoved?.Invoke(this, formerParent, node);
    }

    /// <summary>
    /// Moves the node to the end of the ancestor's children (unless it is already one of them) and reports
    /// the move, also when the parent stays. A move below the node itself is refused: it would cut the
    /// subtree off into a cycle that every later walk would follow for ever.
    /// </summary>
    public virtual void SetAncestor(INode descendant, INode ancestor)
    {
        Trace.Assert(descendant != RootNode);
        WrapNode wrap = _Nodes[descendant];
        WrapNode ancestorWrap = _Nodes[ancestor];
        for (WrapNode? up = ancestorWrap; up != null; up = up.Parent)
            Trace.Assert(up != wrap, "Node can not be moved below itself");
        INode? formerParent = wrap.Parent?.Node;
        wrap.SetParent(ancestorWrap);
        ChildRemoved?.Invoke(this, formerParent, descendant);
        AncestorSet?.Invoke(this, descendant, ancestor);
        ChildAdded?.Invoke(this, ancestor, descendant);
    }

    public virtual INode? Ancestor(INode node) => _Nodes[node].Parent?.Node;

    /// <summary>The node's direct children in attachment order.</summary>
    public virtual INode[] Descendants(INode node) => _Nodes[node].Childs.Select(c => c.Node).ToArray();

    public INode[] Descendants() => Descendants(RootNode);

    private WrapNode WrapOf(INode? node) => node == null ? _RootWrapNode : _Nodes[node];

    private void Attach(WrapNode parent, INode node)
    {
        var wrap = new WrapNode(node);
        wrap.SetParent(parent);
        _Nodes.Add(node, wrap);
        NodeAdded?.Invoke(this, parent.Node, node);
    }
}
