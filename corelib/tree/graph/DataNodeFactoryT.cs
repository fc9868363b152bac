namespace Brem.BremLib.StructData.Graph;

/// <summary>Makes graph nodes whose payload is the given one, or a new T when none is given.</summary>
public class DataNodeFactory<T> : INodeFactory where T : Brem.BremLib.Data, new()
{
    public INode RequestNode(Brem.BremLib.Data? data) => new DataNode(data ?? new T(), null);

    public void ReleaseNode(INode node)
    {
    }

    public DataLeaf RequestLeaf(Brem.BremLib.Data? data) => new DataLeaf(data ?? new T());
}
