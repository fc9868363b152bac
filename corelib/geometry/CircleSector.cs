/*
 * Holds a sector's size and index as given at construction; private setters keep callers from
 * changing them.
 */
namespace Brem.BremLib;

public class CircleSector
{
    public CircleSector(float angle, ushort index)
    {
        Angle = angle;
        Index = index;
    }

    /// <summary>Size of the sector in degrees.</summary>
    public float Angle { get; private set; }

    public float Radius { get; private set; }

    public ushort Index { get; private set; }
}
