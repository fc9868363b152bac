/*
 * Lets SectorialCircle obtain its sectors without knowing how they are made.
 */
namespace Brem.BremLib;

public abstract class CircleSectorFactory
{
    public abstract CircleSector Create(float angle, ushort index);
}
