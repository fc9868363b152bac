using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

public partial class TreeTableView
{
    /// <summary>The node of the ".." row: a folder that stands for the opened node's parent.</summary>
    public class SelfNode : DataNode
    {
        public SelfNode(Data data) : base(data)
        {
        }
    }
}
