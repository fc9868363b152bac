/*
 * Exposes a node's neighbours as an array that can be read but not reassigned.
 */
namespace Brem.BremLib.StructData.Graph;

public interface INode
{
    INode[] ConnectedNodes { get; }
}
