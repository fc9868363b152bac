using Brem.BremLib;

namespace Brem.SceneBremLib;

/// <summary>The payload of a tree row: one node of a data tree. It passes on the updates of the node's own payload.</summary>
public class NodeData : Data
{
    public NodeData(INode node)
    {
        Node = node;
        if ((node as DataNode)?.Data is { } data)
        {
            data.Updated -= NodeDataOnUpdated;
            data.Updated += NodeDataOnUpdated;
        }
    }

    public INode Node { get; private set; }

    /// <summary>Equal only to another payload of the very same node.</summary>
    public override bool IsEqual(Data? data) => data is NodeData other && ReferenceEquals(other.Node, Node);

    private void NodeDataOnUpdated(Data data) => FireUpdatedEvent();
}
