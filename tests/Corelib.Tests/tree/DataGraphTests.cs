/*
 * Checks the graph container and its node factories by creating, joining, parting and removing
 * nodes and comparing the node count after the changes. A recording factory takes the place of the
 * library's own one, so a removal shows up as an entry in its list of released nodes. The other
 * tests cover calls the graph refuses and the payloads that the two library factories put into new
 * nodes and leaves.
 */
using Brem.BremLib;
using Brem.BremLib.StructData.Graph;
using GraphNode = Brem.BremLib.StructData.Graph.INode;
using GraphDataNode = Brem.BremLib.StructData.Graph.DataNode;

namespace Corelib.Tests.Tree;

using Data = Brem.BremLib.Data;

public class DataGraphTests
{
    private sealed class RecordingFactory : Brem.BremLib.StructData.Graph.INodeFactory
    {
        public readonly List<GraphNode> Released = new();

        public GraphNode RequestNode(Data? data) => new GraphDataNode(data, null);

        public void ReleaseNode(GraphNode node) => Released.Add(node);
    }

    [Fact]
    public void Nodes_AreCreatedConnectedAndRemoved()
    {
        var factory = new RecordingFactory();
        var graph = new DataGraph(factory);
        GraphNode a = graph.CreateNode(new IntData(1), null);
        GraphNode b = graph.CreateNode(new IntData(2), [a]);
        GraphNode c = graph.CreateNode(null, [a, b]);

        // b was created with a in its partner list, so this joins a pair that is already
        // connected. One removal of b must still leave it without partners.
        graph.Connect(a, b);
        graph.Disconnect(a, c);
        Assert.Equal(3, graph.TotalNodes);

        graph.RemoveNode(b);
        Assert.Equal(2, graph.TotalNodes);
        Assert.Equal(new[] { b }, factory.Released);
        Assert.Empty(b.ConnectedNodes);
        // A removed node is no longer a partner.
        Assert.Throws<Exception>(() => graph.Disconnect(a, b));
        // Removing b again is harmless: it neither throws nor lowers the count below 2.
        graph.RemoveNode(b);
        Assert.Equal(2, graph.TotalNodes);
    }

    [Fact]
    public void Connect_RefusesStrangersAndNullLists()
    {
        var graph = new DataGraph(new Brem.BremLib.StructData.Graph.DataNodeFactory());
        GraphNode a = graph.CreateNode(null, null);
        var stranger = new GraphDataNode(null, null);

        Assert.Throws<Exception>(() => graph.Connect(a, stranger));
        Assert.Throws<Exception>(() => graph.CreateNode(null, [stranger]));
        // The cast passes a null array instead of a null node, and the message shows that the list
        // itself was refused.
        Assert.Equal("Nodes can not be null", Assert.Throws<Exception>(() => graph.Connect(a, (GraphNode[])null!)).Message);
        Assert.Throws<Exception>(() => graph.Disconnect(stranger, a));
    }

    [Fact]
    public void GraphFactories_MakeNodesAndLeavesByThePayloadRule()
    {
        var generic = new Brem.BremLib.StructData.Graph.DataNodeFactory<IntData>();
        Assert.IsType<IntData>(((GraphDataNode)generic.RequestNode(null)).Data);
        Assert.IsType<IntData>(generic.RequestLeaf(null).Data);
        var plain = new Brem.BremLib.StructData.Graph.DataNodeFactory();
        Assert.Null(plain.RequestLeaf(null).Data);
        var payload = new IntData(4);
        var node = (GraphDataNode)plain.RequestNode(payload);
        // The setter compares by value. Both objects hold 4, so the node keeps the first one and
        // the new object is dropped.
        node.Data = new IntData(4);
        Assert.Same(payload, node.Data);
        Assert.Empty(node.ConnectedNodes);
    }
}
