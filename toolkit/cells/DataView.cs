using Brem.BremLib;

namespace Brem.SceneBremLib;

/// <summary>A rectangle view bound to one payload; tables and lists fill their cells through <see cref="Data"/>.</summary>
public class DataView : RectGeomView
{
    private Data? _Data;

    public virtual Data? Data
    {
        get => _Data;
        set => _Data = value;
    }
}
