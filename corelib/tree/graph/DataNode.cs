namespace Brem.BremLib.StructData.Graph;

/// <summary>
/// A graph node carrying one payload. Its <see cref="ConnectedNodes"/> are fixed at construction; the
/// graph keeps the real connections itself.
/// </summary>
public class DataNode : INode
{
    private Brem.BremLib.Data? _Data;

    public DataNode(Brem.BremLib.Data? data, INode[]? connectedNodes)
    {
        ConnectedNodes = connectedNodes ?? [];
        if (data != null) Data = data;
    }

    public INode[] ConnectedNodes { get; }

    /// <summary>An equal payload keeps the current payload object.</summary>
    public Brem.BremLib.Data? Data
    {
        get => _Data;
        set
        {
            if (_Data != null && _Data.IsEqual(value)) return;
            _Data = value;
        }
    }
}
