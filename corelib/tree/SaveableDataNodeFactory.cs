namespace Brem.BremLib;

/// <summary>Makes nodes that keep only saveable payloads; any other payload is left out.</summary>
public class SaveableDataNodeFactory : INodeFactory
{
    public INode RequestNode(Data? data) => new DataNode(data as SaveableData);

    public ILeaf RequestLeaf(Data? data) => new DataLeaf(data as SaveableData);

    public void ReleaseNode(INode node)
    {
    }
}
