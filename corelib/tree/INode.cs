namespace Brem.BremLib;

/// <summary>Marker of tree nodes.</summary>
public interface INode
{
}
