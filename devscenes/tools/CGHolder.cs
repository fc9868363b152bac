using System.Globalization;
using LibraryCurve = Brem.BremLib.Curve.Curve;
using Platform.Core;

namespace MemoryGame.Tools;

/// <summary>
/// A named data asset that keeps curves and colour gradients for designers to tune. The curves are the
/// library's; a gradient is its colour keys in order. Nothing in the game reads it.
/// </summary>
public class CGHolder
{
    public CGHolder(string name, int instanceId)
    {
        this.name = name;
        InstanceId = instanceId;
    }

    public string name;

    public int InstanceId { get; }

    public LibraryCurve[] curves = [];

    public Rgba[][] gradients = [];

    public string TOSTRING() => name + "; id: " + InstanceId.ToString(CultureInfo.InvariantCulture);

    public void Save()
    {
    }
}
