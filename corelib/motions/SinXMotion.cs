/*
 * Adds the sine wave to the root position's x and passes y through unchanged.
 */
namespace Brem.BremLib;

/// <summary>Oscillates along x.</summary>
public class SinXMotion : SinMotion
{
    public SinXMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override Vector2 CalcCurrentPosition(Vector2 initPos, float wave) => new(initPos.x + wave, initPos.y);
}
