namespace Brem.BremLib;

/// <summary>Makes the nodes of a tree and is told when the tree drops one.</summary>
public interface INodeFactory
{
    INode RequestNode(Data? data);

    ILeaf RequestLeaf(Data? data);

    void ReleaseNode(INode node);
}
