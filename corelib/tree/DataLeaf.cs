/*
 * Adds only the ILeaf marker, which makes DataTree.AddLeaf refuse it as ancestor.
 */
namespace Brem.BremLib;

public class DataLeaf : DataNode, ILeaf
{
    public DataLeaf(Data? data) : base(data)
    {
    }
}
