/*
 * Defines the changes a graph offers: making, removing, connecting and disconnecting nodes, with a
 * running node count.
 */
namespace Brem.BremLib.StructData.Graph;

public interface IGraph
{
    int TotalNodes { get; }

    INode CreateNode(Brem.BremLib.Data? data, INode[]? connectedNodes);

    void RemoveNode(INode node);

    void Connect(INode node0, INode node1);

    void Connect(INode node0, INode[] nodes);

    void Disconnect(INode node0, INode node1);
}
