namespace Brem.BremLib.StructData.Graph;

/// <summary>An undirected graph of payload nodes held as adjacency lists in insertion order.</summary>
public class DataGraph : IGraph
{
    private readonly INodeFactory _NodeFactory;
    private readonly Dictionary<INode, List<INode>> _Adjacency = new(ReferenceEqualityComparer.Instance);

    public DataGraph(INodeFactory nodeFactory)
    {
        _NodeFactory = nodeFactory;
    }

    public virtual int TotalNodes => _Adjacency.Count;

    public virtual INode CreateNode(Brem.BremLib.Data? data, INode[]? connectedNodes)
    {
        INode node = _NodeFactory.RequestNode(data);
        _Adjacency.Add(node, new List<INode>());
        if (connectedNodes != null) Connect(node, connectedNodes);
        return node;
    }

    /// <summary>
    /// Removes the node and hands it back to the factory. It is also taken out of its neighbours' lists,
    /// which could otherwise never be cleaned, since <see cref="Disconnect"/> needs both nodes in the graph.
    /// </summary>
    public virtual void RemoveNode(INode node)
    {
        if (_Adjacency.Remove(node, out List<INode>? neighbours))
        {
            foreach (INode neighbour in neighbours)
                if (_Adjacency.TryGetValue(neighbour, out List<INode>? list)) list.Remove(node);
        }
        _NodeFactory.ReleaseNode(node);
    }

    public virtual void Connect(INode node0, INode node1)
    {
        Trace.Assert(_Adjacency.ContainsKey(node0));
        Trace.Assert(_Adjacency.ContainsKey(node1));
        List<INode> list0 = _Adjacency[node0];
        List<INode> list1 = _Adjacency[node1];
        if (!list0.Contains(node1)) list0.Add(node1);
        if (!list1.Contains(node0)) list1.Add(node0);
    }

    public virtual void Connect(INode node0, INode[] nodes)
    {
        Trace.Assert(nodes != null, "Nodes can not be null");
        foreach (INode node in nodes!) Connect(node0, node);
    }

    public virtual void Disconnect(INode node0, INode node1)
    {
        Trace.Assert(_Adjacency.ContainsKey(node0));
        Trace.Assert(_Adjacency.ContainsKey(node1));
        _Adjacency[node0].Remove(node1);
        _Adjacency[node1].Remove(node0);
    }
}
