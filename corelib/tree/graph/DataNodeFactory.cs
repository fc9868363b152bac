/*
 * Makes graph nodes whose ConnectedNodes stay empty, as DataGraph records connections itself;
 * releasing does nothing.
 */
namespace Brem.BremLib.StructData.Graph;

public class DataNodeFactory : INodeFactory
{
    public INode RequestNode(Brem.BremLib.Data? data) => new DataNode(data, null);

    public void ReleaseNode(INode node)
    {
    }

    public DataLeaf RequestLeaf(Brem.BremLib.Data? data) => new DataLeaf(data);
}
