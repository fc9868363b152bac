/*
 * Hands out nodes and takes them back; DataNodeFactory answers a null payload with a new T.
 */
namespace Brem.BremLib.StructData.Graph;

public interface INodeFactory
{
    INode RequestNode(Brem.BremLib.Data? data);

    void ReleaseNode(INode node);
}
