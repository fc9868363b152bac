namespace Brem.BremLib;

/// <summary>Marker of a node that may not receive children through <see cref="ITree.AddLeaf"/>.</summary>
public interface ILeaf : INode
{
}
