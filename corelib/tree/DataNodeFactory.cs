namespace Brem.BremLib;

/// <summary>Makes plain nodes holding the given payload; nothing is pooled.</summary>
public class DataNodeFactory : INodeFactory
{
    public INode RequestNode(Data? data) => new DataNode(data);

    public ILeaf RequestLeaf(Data? data) => new DataLeaf(data);

    public void ReleaseNode(INode node)
    {
    }
}
