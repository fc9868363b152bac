namespace Brem.BremLib;

/// <summary>A tree node carrying one payload.</summary>
public class DataNode : INode
{
    private Data? _Data;

    public DataNode(Data? data)
    {
        if (data != null) Data = data;
    }

    /// <summary>An equal payload keeps the current payload object.</summary>
    public virtual Data? Data
    {
        get => _Data;
        set
        {
            if (_Data != null && _Data.IsEqual(value)) return;
            _Data = value;
        }
    }
}
