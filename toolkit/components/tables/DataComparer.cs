using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>Orders the cells of a scrolling table: negative when the first payload goes before the second.</summary>
public abstract class DataComparer
{
    public abstract int Compare(Data data0, Data data1);
}
