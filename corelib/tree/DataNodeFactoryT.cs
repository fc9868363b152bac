namespace Brem.BremLib;

/// <summary>Makes nodes whose payload is the given one, or a new T when none is given.</summary>
public class DataNodeFactory<T> : INodeFactory where T : Data, new()
{
    public INode RequestNode(Data? data) => new DataNode(data ?? new T());

    public ILeaf RequestLeaf(Data? data) => new DataLeaf(data ?? new T());

    public void ReleaseNode(INode node)
    {
    }
}
