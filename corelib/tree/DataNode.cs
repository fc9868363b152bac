namespace Brem.BremLib;

/// <summary>A tree node carrying one payload.</summary>
public class DataNode : INode
{
    private Data? m_Data;

    public DataNode(Data? data)
    {
        if (data != null) Data = data;
    }

    /// <summary>An equal payload keeps the current payload object.</summary>
    public virtual Data? Data
    {
        get => m_Data;
        set
        {
            if (m_Data != null && m_Data.IsEqual(value)) return;
            m_Data = value;
        }
    }
}
