/*
 * Passes the angle and index straight to a new CircleSector.
 */
namespace Brem.BremLib;

public class SimpleSectorFactory : CircleSectorFactory
{
    public override CircleSector Create(float angle, ushort index) => new(angle, index);
}
