/*
 * Adds the same wave to both axes, so an Amplitude of 1 swings about 1.41 along the diagonal.
 */
namespace Brem.BremLib;

/// <summary>Oscillates along the diagonal.</summary>
public class SinXYMotion : SinMotion
{
    public SinXYMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override Vector2 CalcCurrentPosition(Vector2 initPos, float wave) => new(initPos.x + wave, initPos.y + wave);
}
