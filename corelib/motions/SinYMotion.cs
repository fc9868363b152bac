/*
 * Adds the sine wave to the root position's y and passes x through unchanged.
 */
namespace Brem.BremLib;

/// <summary>Oscillates along y.</summary>
public class SinYMotion : SinMotion
{
    public SinYMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override Vector2 CalcCurrentPosition(Vector2 initPos, float wave) => new(initPos.x, initPos.y + wave);
}
